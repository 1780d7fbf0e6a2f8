using System.Numerics;
using Manager.Data;
using Platform;
using Platform.Physics;
using TowerDuelGame.Art;

namespace TowerDuelGame.World;

/// <summary>
/// The tower: a stone column under a deck, its transform at the top of the deck's front edge (the walk stops by
/// it), with the child "enemy" on the deck where its enemy is put. The picture is one rectangle, deck and column
/// alike, and the collider is that whole rectangle: a shot meets the tower exactly where its outline is drawn.
/// The floor hides its foot.
/// </summary>
/// <remarks>
/// Each tower is made new rather than out of a destroyed one: the game flow keeps the current tower, and a
/// reference kept to a gone one must read as none.
/// </remarks>
public static class TowerTemplate
{
    /// <summary>
    /// The enemy stands at the deck's front edge, the side the player comes from, its cannon out over the lip.
    /// Further back, a player stopped close to the tower sees it only over the lip and has to drop a shot
    /// steeply onto it.
    /// </summary>
    private static readonly Vector2 EnemyMarkOnDeck = new(TowerPainter.EnemyFromFrontEdge, 0f);

    public static Template Build(Kit kit) => new(SceneNames.TowerItem, scene =>
    {
        var sprite = kit.Sprite(ArtNames.Tower);
        var tower = scene.CreateObject(SceneNames.TowerItem);
        tower.Tag = GameData.tower;
        Renderers.Add(tower, sprite, SortingOrders.Tower);
        var solid = tower.AddComponent<BoxCollider>();
        // The picture hangs from its pivot at the front top corner: the solid box is centred below and behind it.
        var size = sprite.WorldSize;
        solid.Size = size;
        solid.Offset = new Vector2((0.5f - TowerPainter.DeckPivot.X) * size.X, (0.5f - TowerPainter.DeckPivot.Y) * size.Y);
        tower.AddComponent<Tower>();

        RoleBody.Part(scene, tower.Transform, SceneNames.EnemyMark, EnemyMarkOnDeck,
            kit.Sprite(ArtNames.TowerMarker), SortingOrders.TowerMarker);
        return tower;
    });
}
