using System.Numerics;
using Manager.Data;
using Platform;
using Platform.Physics;
using TowerDuelGame.Assets;
using TowerDuelGame.Assets.Art;

namespace TowerDuelGame.Layout.World;

/// <summary>
/// The tower: a stone column under a deck, standing on its deck's top edge (its transform), with the child
/// "enemy" on the deck where its enemy is put. Its collider is the whole column; the floor hides its foot.
/// </summary>
public static class TowerTemplate
{
    /// <summary>The column's solid width; the deck overhangs it a little on each side.</summary>
    private const float SolidWidth = 1.9f;

    /// <summary>
    /// The enemy stands toward the deck's front edge, the side the player comes from. In the middle, a player
    /// stopped close to the tower sees it only over the deck's lip and has to drop a shot steeply onto it.
    /// </summary>
    private static readonly Vector2 EnemyMarkOnDeck = new(-0.35f, 0f);

    public static Template Build(Kit kit) => new(SceneNames.TowerItem, scene =>
    {
        var sprite = kit.Sprite(ArtNames.Tower);
        var tower = scene.CreateObject(SceneNames.TowerItem);
        tower.Tag = GameData.tower;
        Renderers.Add(tower, sprite, SortingOrders.Tower);
        var column = tower.AddComponent<BoxCollider>();
        float height = sprite.WorldSize.Y;
        column.Size = new Vector2(SolidWidth, height);
        column.Offset = new Vector2(0f, -height / 2f);
        tower.AddComponent<Tower>();

        RoleBody.Part(scene, tower.Transform, SceneNames.EnemyMark, EnemyMarkOnDeck,
            kit.Sprite(ArtNames.TowerMarker), SortingOrders.TowerMarker);
        return tower;
    });
}
