using System.Numerics;
using Manager.Data;
using Platform.Graphics;
using TowerDuelGame.Art;
using TowerDuelGame.World;

namespace Game.Tests.Layout;

/// <summary>
/// Every duel a run draws shows its whole tower beside the character: the view widens to the right only, and
/// only the picture moves, so the walls and the place of the next tower ride with the camera as before.
/// </summary>
[Trait("Decision", "duel-framing")]
public sealed class DuelFramingTests
{
    private static readonly float TowerWidth = TowerPainter.Width / ArtScale.WorldPixelsPerUnit;

    [Theory]
    [InlineData(2f, 1)]
    [InlineData(3f, 1)]
    [InlineData(4f, 1)]
    [InlineData(4f, -2)]
    public void The_whole_tower_is_in_view_and_the_character_keeps_its_place_on_screen(float distance, int towerHeight)
    {
        using var world = new WorldLayoutScene();
        world.Scene.Find("ItemIncPos")!.Transform.Position = new Vector3(WorldPlaces.RoleSpawn.X + distance,
            WorldPlaces.NextTowerFromCamera.Y + towerHeight, 0f);
        world.StartRun();
        world.Game.RunFrames(120);

        var rig = world.Camera.Transform;
        var camera = world.Camera.GetComponent<Camera>()!;
        float viewCentre = rig.Position.X + camera.ViewOffset.X;
        float halfWidth = camera.OrthographicSize * camera.Aspect;
        float backWall = world.Enemy!.Transform.Position.X - TowerPainter.EnemyFromFrontEdge + TowerWidth;

        Assert.True(backWall < viewCentre + halfWidth, $"At {distance} the tower's back wall {backWall} is past the view's edge {viewCentre + halfWidth}.");
        Assert.Equal(rig.Position.X - WorldPlaces.HalfViewWidth, viewCentre - halfWidth, 3);
        // The camera itself stays on the character, so what rides with it is where it always was.
        Assert.Equal(world.Player!.Transform.Position.X - (WorldPlaces.RoleSpawn.X - WorldPlaces.CameraStart.X), rig.Position.X, 3);
        Assert.Equal(rig.Position.X + WorldPlaces.NextTowerFromCamera.X, rig.Find(CameraRig.NextTowerName)!.Position.X, 3);
        // A touch still lands on the world point drawn under it.
        var point = new Vector3(backWall, 0f, rig.Position.Z);
        Assert.Equal(point.X, camera.ScreenToWorldPoint(camera.WorldToScreenPoint(point)).X, 3);
    }

    [Fact]
    public void The_closest_duel_keeps_the_usual_view_and_the_walk_on_takes_the_zoom_pulse_from_the_wider_one()
    {
        using var world = new WorldLayoutScene();
        world.Scene.Find("ItemIncPos")!.Transform.Position = new Vector3(WorldPlaces.RoleSpawn.X + 2f,
            WorldPlaces.NextTowerFromCamera.Y, 0f);
        world.StartRun();
        world.Game.RunFrames(120);
        var camera = world.Camera.GetComponent<Camera>()!;
        Assert.Equal(WorldPlaces.ViewHalfHeight, camera.OrthographicSize, 3);
        Assert.Equal(Vector2.Zero, camera.ViewOffset);

        // A wider view left at the walk's start is only the pulse's starting point: it narrows from there.
        camera.OrthographicSize = DuelFraming.MaxSize;
        GameData.isMove = true;
        GameData.isrestar = false;
        world.Game.RunFrames(10);
        Assert.InRange(camera.OrthographicSize, WorldPlaces.ViewHalfHeight, DuelFraming.MaxSize - 0.2f);
        Assert.True(camera.ViewOffset.X > 0f);
    }
}
