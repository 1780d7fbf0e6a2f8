using System.Numerics;

namespace Platform.Input;

public sealed partial class InputState
{
    /// <summary>Number of keys a raw snapshot holds (every <see cref="Key"/>, None included).</summary>
    public static int KeySlots => KeyCount;

    /// <summary>Copies what the backend reported for the coming frame, before it is committed.</summary>
    public void CopyReportTo(RawInputFrame frame)
    {
        Array.Copy(_reportedHeld, frame.Keys, KeyCount);
        frame.PointerPosition = _reportedPointerPosition;
        frame.PointerHeld = _reportedPointerHeld;
    }

    /// <summary>Reports a snapshot as if the backend had polled it.</summary>
    public void Report(RawInputFrame frame)
    {
        Array.Copy(frame.Keys, _reportedHeld, KeyCount);
        _reportedPointerPosition = frame.PointerPosition;
        _reportedPointerHeld = frame.PointerHeld;
    }
}

/// <summary>One frame's raw input as the backend hands it over: each key held or not, and the pointer.</summary>
public sealed class RawInputFrame
{
    public bool[] Keys { get; } = new bool[InputState.KeySlots];

    public Vector2 PointerPosition { get; set; }

    public bool PointerHeld { get; set; }

    public void CopyTo(RawInputFrame other)
    {
        Array.Copy(Keys, other.Keys, Keys.Length);
        other.PointerPosition = PointerPosition;
        other.PointerHeld = PointerHeld;
    }
}
