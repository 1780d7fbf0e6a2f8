using Platform;
using Platform.Graphics;

namespace TowerDuelGame.World;

/// <summary>Every picture in the world is one sprite at one sorting order; this puts it on its object.</summary>
internal static class Renderers
{
    public static SpriteRenderer Add(GameObject gameObject, Sprite sprite, int order)
    {
        var renderer = gameObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }
}
