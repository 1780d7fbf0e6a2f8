using Platform;
using Platform.Backends;
using TowerDuelGame;

namespace TowerDuel.Tests.Launching;

/// <summary>
/// The launch's headless rehearsal of the scene leaves no engine behind, and never takes the place of an engine
/// that is already running: the game finds its engine through one process-wide slot.
/// </summary>
public sealed class SceneRehearsalTests
{
    private static readonly Lazy<Kit> SharedKit = new(() => Kit.Build());

    [Theory]
    [Trait("Decision", "launch-rehearsal")]
    [InlineData(ControlMode.Touch)]
    [InlineData(ControlMode.Tv)]
    public void A_rehearsal_plays_the_scene_and_leaves_no_engine_current(ControlMode control)
    {
        Assert.Null(Engine.Current);

        Assert.True(SceneRehearsal.Run(SharedKit.Value, new LaunchOptions { Control = control }));

        Assert.Null(Engine.Current);
    }

    [Fact]
    [Trait("Decision", "launch-rehearsal")]
    public void With_an_engine_running_the_rehearsal_leaves_it_alone()
    {
        using var running = new Engine(new HeadlessBackend());
        running.Scene.CreateObject("only");
        int objects = running.Scene.Objects.Count;

        Assert.False(SceneRehearsal.Run(SharedKit.Value, new LaunchOptions()));

        Assert.Same(running, Engine.Current);
        Assert.Equal(objects, running.Scene.Objects.Count);
    }
}
