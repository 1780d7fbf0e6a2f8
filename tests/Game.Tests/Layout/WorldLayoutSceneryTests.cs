/*
 * Walks the character far past the first tower and checks that the four scenery layers still fill
 * the view, then that a new run brings camera and scenery back to the start. The tests remove the
 * tower from GameManger and set GameData.isMove, so the walk has nothing to stop at. Each layer is
 * a row of sprite pieces, and Covers tells whether a given x lies under one of them. Both tests
 * require more than 75 units of walking, as a shorter walk would prove nothing about pieces that
 * leap ahead.
 */
using Manager;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform.Graphics;
using TowerDuelGame.World;

namespace Game.Tests.Layout;

/// <summary>The scenery keeps up with a long walk: no layer ever shows the view an edge of its row.</summary>
public sealed class WorldLayoutSceneryTests
{
    /// <summary>About 80 units of walking: every piece of every row leaps ahead several times.</summary>
    private const int WalkFrames = 1600;

    /// <summary>
    /// Distance between the points sampled across the view. A larger step runs faster but lets
    /// wider gaps go unseen.
    /// </summary>
    private const float Step = 0.25f;

    /// <summary>
    /// Checks after each single frame and not just at the end, because a piece that leaps too late
    /// leaves a gap for a few frames only.
    /// </summary>
    [Fact]
    [Trait("Decision", "scenery-three-pieces")]
    public void Every_layer_covers_the_whole_view_at_every_frame_of_a_long_walk()
    {
        using var world = new WorldLayoutScene();
        world.StartRun();
        // Walk without a tower to stop at.
        GameManger.tower = null;
        // Set after the tower is cleared: the run has just stopped at the first tower, so the walk
        // must be started by hand.
        GameData.isMove = true;
        float start = world.Camera.Transform.Position.X;

        SpriteRenderer[][] layers = [world.Flow.BGFloors, world.Flow.BGBefores, world.Flow.BGConters, world.Flow.BGAfters];
        for (int frame = 0; frame < WalkFrames; frame++)
        {
            world.Game.RunFrames(1);
            float camera = world.Camera.Transform.Position.X;
            for (int layer = 0; layer < layers.Length; layer++)
            {
                for (float x = camera - WorldPlaces.HalfViewWidth; x <= camera + WorldPlaces.HalfViewWidth; x += Step)
                {
                    Assert.True(Covers(layers[layer], x), $"Layer {layer} leaves x {x:F2} bare at frame {frame} (camera at {camera:F2}).");
                }
            }
        }
        // Guards the loop above: if the character stood still, the layers would cover the view
        // without a single leap. The 75 leaves a margin under the roughly 80 units expected.
        Assert.True(world.Camera.Transform.Position.X - start > 75f, "The walk was too short to make every piece leap.");
    }

    [Fact]
    [Trait("Decision", "camera-back-at-new-run")]
    public void A_new_run_starts_at_the_first_spot_with_the_scenery_back_around_it()
    {
        using var world = new WorldLayoutScene();
        world.StartRun();
        float cameraStart = world.Camera.Transform.Position.X;
        GameManger.tower = null;
        GameData.isMove = true;
        world.Game.RunFrames(WalkFrames);
        Assert.True(world.Camera.Transform.Position.X - cameraStart > 75f);

        // Back to the title, as the main-menu buttons do, and play again.
        var bus = EventManager.GetInstance();
        // Panel, level and state are sent in this order to follow what the main-menu buttons do;
        // the run is left without a death.
        bus.DispachEvent(EnemEvent.UI_Panel, UIName.UI_Panel_Login);
        bus.DispachEvent(EnemEvent.Game_Level, GameLevel.InitGameLevel);
        bus.DispachEvent(EnemEvent.Game_stae, GameState.Loading);
        world.Game.RunFrames(2);
        world.Scene.Find("Login_Button_Start")!.GetComponent<Platform.UI.Button>()!.Click();
        // Just one frame, so the camera is checked before the character can draw it back to the
        // start.
        world.Game.RunFrames(1);
        // Before the new character appears, the view is already where the scenery went back to.
        Assert.Equal(cameraStart, world.Camera.Transform.Position.X, 3);
        Assert.True(world.RunUntil(() => world.Player != null, 60));
        world.Game.RunFrames(1);

        Assert.Equal(WorldPlaces.RoleSpawn, world.Player!.Transform.Position);
        Assert.Equal(WorldPlaces.FirstTower, world.Tower!.Transform.Position);
        float camera = world.Camera.Transform.Position.X;
        Assert.Equal(cameraStart, camera, 3);
        SpriteRenderer[][] layers = [world.Flow.BGFloors, world.Flow.BGBefores, world.Flow.BGConters, world.Flow.BGAfters];
        // The camera is back at its start, so testing the two edges of the view is enough to catch
        // a row left 75 units ahead.
        foreach (var layer in layers)
        {
            Assert.True(Covers(layer, camera - WorldPlaces.HalfViewWidth) && Covers(layer, camera + WorldPlaces.HalfViewWidth),
                "A layer was left where the last run walked.");
        }
    }

    /// <summary>
    /// True if some piece reaches x, taking half the sprite's width to either side of its centre.
    /// Edges count as covered, so pieces that just touch leave no seam: with a width of 4, pieces
    /// at 10 and 14 both cover x 12. An empty row covers nothing.
    /// </summary>
    private static bool Covers(SpriteRenderer[] pieces, float x)
    {
        foreach (var piece in pieces)
        {
            float half = piece.Sprite!.WorldSize.X / 2f;
            float centre = piece.Transform.Position.X;
            if (x >= centre - half && x <= centre + half) return true;
        }
        return false;
    }
}
