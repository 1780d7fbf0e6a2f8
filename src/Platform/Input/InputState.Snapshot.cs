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
        Array.Copy(_reportedWentDown, frame.KeysWentDown, KeyCount);
        frame.PointerPosition = _reportedPointerPosition;
        frame.PointerHeld = _reportedPointerHeld;
        frame.PointerWentDown = _reportedPointerWentDown;
    }

    /// <summary>Reports a snapshot as if the backend had polled it.</summary>
    public void Report(RawInputFrame frame)
    {
        Array.Copy(frame.Keys, _reportedHeld, KeyCount);
        Array.Copy(frame.KeysWentDown, _reportedWentDown, KeyCount);
        _reportedPointerPosition = frame.PointerPosition;
        _reportedPointerHeld = frame.PointerHeld;
        _reportedPointerWentDown = frame.PointerWentDown;
    }
}

/// <summary>
/// One frame's raw input as the backend hands it over: each key held or not, and the pointer; beside them,
/// which went down since the poll before, so a press already let go again is not lost.
/// </summary>
public sealed class RawInputFrame
{
    public bool[] Keys { get; } = new bool[InputState.KeySlots];

    /// <summary>Keys that went down at least once since the last poll, held now or not.</summary>
    public bool[] KeysWentDown { get; } = new bool[InputState.KeySlots];

    public Vector2 PointerPosition { get; set; }

    public bool PointerHeld { get; set; }

    /// <summary>The primary button went down at least once since the last poll.</summary>
    public bool PointerWentDown { get; set; }

    public void CopyTo(RawInputFrame other)
    {
        Array.Copy(Keys, other.Keys, Keys.Length);
        Array.Copy(KeysWentDown, other.KeysWentDown, KeysWentDown.Length);
        other.PointerPosition = PointerPosition;
        other.PointerHeld = PointerHeld;
        other.PointerWentDown = PointerWentDown;
    }
}
