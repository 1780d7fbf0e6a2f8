/*
 * Checks where a Cloud drifts, where it wraps around the camera, what makes it stand still and how
 * a new run resets it. CloudAt places a cloud in a scene whose camera stands at x = 10, then the
 * tests run 0.02 s frames and compare positions. In one frame a cloud either wraps or drifts: a
 * wrap keeps its depth, while a drift sets the depth to zero. The static GameData.isMove and the
 * time scale can hold it still.
 */
using System.Numerics;
using Manager.Data;
using Manager.Event;
using Platform;

namespace Game.Tests.Actors;

/// <summary>Clouds drift left during a duel and wrap around the camera; a new run sends them home.</summary>
public sealed class CloudTests : IDisposable
{
    private const float Step = GameTime.FixedStep;

    private readonly ActorScene _scene = new();
    private readonly GameObject _camera;

    public CloudTests()
    {
        // Must exist before any cloud is made, because a cloud looks the camera up while it is
        // being built. Standing at 10 and not 0 shows that distances are taken from the camera and
        // not from the origin.
        _camera = _scene.Scene.CreateObject("Main Camera");
        _camera.Transform.Position = new Vector3(10f, 0f, -10f);
    }

    public void Dispose() => _scene.Dispose();

    private Cloud CloudAt(float x, float y = 3f, float z = 2f)
    {
        Cloud cloud = null!;
        _scene.Scene.Build(() =>
        {
            var body = _scene.Scene.CreateObject("cloud");
            // The position has to be set before the component is added, since the cloud remembers
            // it as its starting place.
            body.Transform.Position = new Vector3(x, y, z);
            cloud = body.AddComponent<Cloud>();
        });
        return cloud;
    }

    /// <summary>
    /// No frame is run, so the place, the camera and the speed must all be set by the time the
    /// build ends.
    /// </summary>
    [Fact]
    public void When_made_it_remembers_its_place_finds_the_camera_and_picks_a_gentle_speed()
    {
        var cloud = CloudAt(7f, 3f);

        Assert.Equal(new Vector2(7f, 3f), cloud.m_ThisPos);
        Assert.Same(_camera, cloud.camera_Main);
        Assert.InRange(cloud.moveSpeed, 0.1f, 0.3f);
    }

    /// <summary>
    /// The landing place is a fixed 4 units on the other side, however far off the cloud was: both
    /// −4.5 and −40 end at 14. The exact comparison also shows that no drift is added in that
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(-4.5f, 4f)]
    [InlineData(4.5f, -4f)]
    [InlineData(-40f, 4f)]
    public void A_cloud_beyond_the_wrap_distance_reappears_on_the_far_side_at_its_height_and_depth(float fromCamera, float landsAt)
    {
        var cloud = CloudAt(10f + fromCamera);

        _scene.Frames(1);

        Assert.Equal(new Vector3(10f + landsAt, 3f, 2f), cloud.Transform.Position);
    }

    /// <summary>
    /// Exactly 4 units away on either side still counts as within reach, so these clouds drift and
    /// do not wrap.
    /// </summary>
    [Theory]
    [InlineData(-4f)]
    [InlineData(0f)]
    [InlineData(4f)]
    public void A_cloud_within_reach_drifts_left_at_its_speed_and_comes_to_depth_zero(float fromCamera)
    {
        var cloud = CloudAt(10f + fromCamera);

        _scene.Frames(1);

        var expected = new Vector3(10f + fromCamera - cloud.moveSpeed * Step, 3f, 0f);
        Assert.Equal(expected.X, cloud.Transform.Position.X, 5);
        Assert.Equal(expected.Y, cloud.Transform.Position.Y);
        Assert.Equal(0f, cloud.Transform.Position.Z);
    }

    [Fact]
    public void Drifting_past_the_left_edge_wraps_it_to_the_right()
    {
        // Starts 0.0001 inside the edge, and even the slowest drift of 0.1 × 0.02 = 0.002 crosses
        // it in the first frame. The second frame wraps the cloud to 14 and the third drifts it by
        // at most 0.006, inside the 0.012 allowed below.
        var cloud = CloudAt(10f - 4f + 0.0001f);

        _scene.Frames(3);

        Assert.InRange(cloud.Transform.Position.X, 14f - 2f * 0.3f * Step, 14f);
    }

    [Fact]
    public void During_the_walk_clouds_neither_drift_nor_wrap()
    {
        GameData.isMove = true;
        var near = CloudAt(10f);
        // Thirty units from the camera, this one would wrap at once in a duel. The unchanged depth
        // of 2 on both clouds shows that neither step ran.
        var far = CloudAt(-20f);

        _scene.Frames(10);

        Assert.Equal(new Vector3(10f, 3f, 2f), near.Transform.Position);
        Assert.Equal(new Vector3(-20f, 3f, 2f), far.Transform.Position);
    }

    /// <summary>
    /// A time scale of 2 stops the clouds just as 0.5 and 0 do; they are not sped up or slowed down
    /// with the game.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]
    [InlineData(2f)]
    public void Slowed_paused_or_hurried_clouds_stand_still(float timeScale)
    {
        var near = CloudAt(10f);
        var far = CloudAt(-20f);
        _scene.Game.Engine.Time.TimeScale = timeScale;

        _scene.Frames(10);

        Assert.Equal(new Vector3(10f, 3f, 2f), near.Transform.Position);
        Assert.Equal(new Vector3(-20f, 3f, 2f), far.Transform.Position);
    }

    [Fact]
    public void A_new_run_sends_each_cloud_to_its_start_at_depth_zero()
    {
        var first = CloudAt(8f, 3f, 2f);
        var second = CloudAt(12f, 4f, 1f);
        _scene.Frames(50);
        first.Transform.Position = new Vector3(-30f, 9f, 5f);

        // Takes effect during the call, with no frame run afterwards. Each cloud returns to its
        // own remembered x and y, while the depth becomes 0 and not the 2 or 1 it began with.
        _scene.Bus.DispachEvent(EnemEvent.Game_Cloud, null);

        Assert.Equal(new Vector3(8f, 3f, 0f), first.Transform.Position);
        Assert.Equal(new Vector3(12f, 4f, 0f), second.Transform.Position);
    }

    [Fact]
    public void A_cloud_that_is_gone_no_longer_hears_the_new_run()
    {
        var cloud = CloudAt(8f);
        _scene.Frames(1);
        _scene.Scene.Destroy(cloud.GameObject);
        _scene.Frames(1);
        // Read only after the frame that follows the destroy, so that the event is the one thing
        // that could still move the cloud before the comparison.
        var moved = cloud.Transform.Position;

        _scene.Bus.DispachEvent(EnemEvent.Game_Cloud, null);

        Assert.Equal(moved, cloud.Transform.Position);
    }
}
