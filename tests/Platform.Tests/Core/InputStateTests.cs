/*
 * Follows an ordinary hold of a key and of the pointer, where the backend's state stays set over
 * several frames. Each test changes the backend, steps a frame and only then reads the input,
 * because the frame is what picks the change up. The down and up edges must each last a single
 * frame.
 */
using System.Numerics;
using Platform.Input;

namespace Platform.Tests.Core;

public class InputStateTests
{
    [Fact]
    public void Keys_are_pressed_on_the_first_frame_held_while_down_and_released_on_the_frame_after()
    {
        using var f = new EngineFixture();
        var input = f.Engine.Input;
        f.Backend.HoldKey(Key.P);
        f.Frames(1);
        Assert.True(input.GetKeyDown(Key.P));
        Assert.True(input.GetKey(Key.P));
        Assert.True(input.AnyKeyDown);

        f.Frames(1);
        Assert.False(input.GetKeyDown(Key.P));
        Assert.True(input.GetKey(Key.P));

        f.Backend.ReleaseKey(Key.P);
        f.Frames(1);
        Assert.True(input.GetKeyUp(Key.P));
        Assert.False(input.GetKey(Key.P));
        f.Frames(1);
        Assert.False(input.GetKeyUp(Key.P));
    }

    [Fact]
    public void The_held_pointer_is_touch_zero_through_began_stationary_moved_and_ended()
    {
        using var f = new EngineFixture();
        var input = f.Engine.Input;
        f.Frames(1);
        Assert.Equal(0, input.TouchCount);

        var phases = new List<TouchPhase>();
        f.Backend.PointerPosition = new Vector2(100, 200);
        f.Backend.PointerHeld = true;
        f.Frames(1);
        Assert.True(input.GetMouseButtonDown(0));
        phases.Add(input.GetTouch(0).Phase);
        // The pointer has not moved since the last frame, which gives Stationary; the ten-pixel
        // step after it gives Moved.
        f.Frames(1);
        phases.Add(input.GetTouch(0).Phase);
        f.Backend.PointerPosition = new Vector2(110, 200);
        f.Frames(1);
        phases.Add(input.GetTouch(0).Phase);
        f.Backend.PointerHeld = false;
        f.Frames(1);
        Assert.True(input.GetMouseButtonUp(0));
        phases.Add(input.GetTouch(0).Phase);
        // The release frame still has its touch, at the last held position; one frame later the
        // count is zero.
        Assert.Equal(new Vector2(110, 200), input.GetTouch(0).Position);

        Assert.Equal([TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended], phases);
        f.Frames(1);
        Assert.Equal(0, input.TouchCount);
        Assert.False(input.GetMouseButton(1));
    }
}
