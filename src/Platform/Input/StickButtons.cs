namespace Platform.Input;

/// <summary>
/// A gamepad's analogue stick read as four direction buttons, so menus step with it as with a D-pad.
/// </summary>
/// <remarks>
/// A direction counts as held once the stick is pushed past half way toward it and stays held until the stick
/// comes back within a third of the way. The gap keeps a stick resting near the threshold (or a worn one
/// that never quite centres) from flickering, which would step the hand over and over.
/// </remarks>
public struct StickButtons
{
    public const float PushedPast = 0.5f;
    public const float ReleasedWithin = 0.3f;

    public bool Up { get; private set; }
    public bool Down { get; private set; }
    public bool Left { get; private set; }
    public bool Right { get; private set; }

    /// <summary>Reads the stick's position: x from −1 (left) to 1 (right), y from −1 (up) to 1 (down).</summary>
    public void Update(float x, float y)
    {
        Left = Held(Left, -x);
        Right = Held(Right, x);
        Up = Held(Up, -y);
        Down = Held(Down, y);
    }

    private static bool Held(bool wasHeld, float towards) => towards >= (wasHeld ? ReleasedWithin : PushedPast);
}
