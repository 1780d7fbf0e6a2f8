/*
 * Checks that creating the component is enough to set the frame rate: the backend starts at -1 and
 * reads 45 afterwards.
 */
using Game.Tests.Support;

namespace Game.Tests.UI;

public sealed class FPSTests
{
    [Fact]
    public void Created_it_asks_the_platform_for_45_frames_a_second()
    {
        using var game = new GameTestScene();
        Assert.Equal(-1, game.Backend.TargetFrameRate);

        game.Scene.Build(() => game.Scene.CreateObject("FPS").AddComponent<FPS>());

        Assert.Equal(45, game.Backend.TargetFrameRate);
        Assert.Equal(45, game.Engine.Application.TargetFrameRate);
    }
}
