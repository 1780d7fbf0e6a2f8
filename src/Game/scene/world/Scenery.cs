using System.Numerics;
using Manager;
using Manager.Data;
using Platform;
using Platform.Graphics;
using Platform.Physics;
using TowerDuelGame.Art;

namespace TowerDuelGame.World;

/// <summary>
/// The scrolling scenery: the floor and three layers behind it, each a row of pieces that leap-frog ahead of
/// the camera as the character walks. The floor pieces are also the ground everything stands on.
/// </summary>
/// <remarks>
/// A piece jumps only once it is 30 units behind the camera, and lands 19 units past its brother. With two
/// 19-unit pieces per layer the view would run past the front piece for a few units before every jump, so each
/// layer has three, each one's brother being the piece that is in front when its turn comes.
/// </remarks>
public static class Scenery
{
    /// <summary>The layers' lower edges tuck under the floor's crust, so no seam shows along the ground.</summary>
    private const float LayerTuck = 0.3f;

    /// <summary>Depth of the floor's solid part below the walking surface.</summary>
    private const float FloorDepth = 1.5f;

    private const int FloorSlot = 0;

    public static void Build(Scene scene, Kit kit, GameManger game, GameObject camera)
    {
        game.BGSprites = [.. kit.BackgroundSprites];
        game.BGFloors = Row(scene, kit, camera, FloorSlot, "BGFloor", WorldPlaces.FloorTop, SortingOrders.Floor);
        game.BGBefores = Row(scene, kit, camera, 1, "BGBefore", WorldPlaces.FloorTop - LayerTuck, SortingOrders.NearLayer);
        game.BGConters = Row(scene, kit, camera, 2, "BGConter", WorldPlaces.FloorTop - LayerTuck, SortingOrders.MidLayer);
        game.BGAfters = Row(scene, kit, camera, 3, "BGAfter", WorldPlaces.FloorTop - LayerTuck, SortingOrders.FarLayer);
    }

    private static SpriteRenderer[] Row(Scene scene, Kit kit, GameObject camera, int slot, string name, float y, int order)
    {
        // The first set shows until the first run draws one; every set has the same sizes and pivots.
        var sprite = kit.BackgroundSprites[slot];
        var pieces = new BackGroundMove[WorldPlaces.PiecesPerLayer];
        var renderers = new SpriteRenderer[pieces.Length];
        float first = -WorldPlaces.PieceWidth * (pieces.Length / 2);
        for (int i = 0; i < pieces.Length; i++)
        {
            var piece = scene.CreateObject(name + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var start = new Vector3(first + i * WorldPlaces.PieceWidth, y, 0f);
            piece.Transform.Position = start;
            renderers[i] = Renderers.Add(piece, sprite, order);
            if (slot == FloorSlot) AddGround(piece, sprite);
            pieces[i] = piece.AddComponent<BackGroundMove>();
            pieces[i].cameraMain = camera;
            pieces[i].trans = start;
        }
        // Each piece's brother is the one before it in the row, the first's the last: when a piece falls 30
        // units behind, the one it leaps over is the front of the row.
        for (int i = 0; i < pieces.Length; i++) pieces[i].brother = pieces[(i + pieces.Length - 1) % pieces.Length].GameObject;
        return renderers;
    }

    private static void AddGround(GameObject piece, Sprite sprite)
    {
        piece.Tag = GameData.floor;
        var ground = piece.AddComponent<BoxCollider>();
        ground.Size = new Vector2(sprite.WorldSize.X, FloorDepth);
        ground.Offset = new Vector2(0f, -FloorDepth / 2f);
    }
}
