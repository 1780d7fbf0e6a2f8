using System.Numerics;

namespace Platform.Input;

/// <summary>One finger on the screen (on the desktop, the mouse with its left button held is touch 0).</summary>
/// <param name="FingerId">Stays the same for the life of the touch.</param>
/// <param name="Position">Virtual-screen pixels, origin top left, y down.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);
