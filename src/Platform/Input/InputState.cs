using System.Numerics;

namespace Platform.Input;

/// <summary>
/// What the player is pressing this frame. The backend reports raw held states once per frame; pressed and
/// released are worked out here from the frame before, so every backend behaves the same.
/// </summary>
/// <remarks>
/// A press that is let go again before the next poll (a quick tap, a touchpad's tap-to-click) would leave no
/// trace in the held states, so the backend also reports that a key or the pointer went down since the last
/// poll. Such a press counts as held for the one frame, and as released on the next: a button clicks, a key
/// acts once, a tap on the field fires.
/// </remarks>
public sealed partial class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _heldBefore = new bool[KeyCount];
    private readonly bool[] _reportedHeld = new bool[KeyCount];
    private readonly bool[] _reportedWentDown = new bool[KeyCount];
    private bool _pointerHeld;
    private bool _pointerHeldBefore;
    private bool _reportedPointerHeld;
    private bool _reportedPointerWentDown;
    private Vector2 _reportedPointerPosition;
    private Vector2 _pointerPositionBefore;

    /// <summary>Pointer position in virtual-screen pixels, origin top left, y down.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Touches on the screen this frame (the pointer while held, and on the frame it is let go).</summary>
    public int TouchCount { get; private set; }

    public bool AnyKeyDown { get; private set; }

    public bool GetKey(Key key) => _held[(int)key];

    public bool GetKeyDown(Key key) => _held[(int)key] && !_heldBefore[(int)key];

    public bool GetKeyUp(Key key) => !_held[(int)key] && _heldBefore[(int)key];

    /// <summary>Button 0 is the primary pointer button (a touch presses it too).</summary>
    public bool GetMouseButton(int button) => button == 0 && _pointerHeld;

    public bool GetMouseButtonDown(int button) => button == 0 && _pointerHeld && !_pointerHeldBefore;

    public bool GetMouseButtonUp(int button) => button == 0 && !_pointerHeld && _pointerHeldBefore;

    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index), "No such touch this frame.");
        TouchPhase phase = GetMouseButtonDown(0) ? TouchPhase.Began
            : GetMouseButtonUp(0) ? TouchPhase.Ended
            : PointerPosition != _pointerPositionBefore ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new Touch(0, PointerPosition, phase);
    }

    /// <summary>The backend's report of a key's raw state; takes effect at the next <see cref="Commit"/>.</summary>
    /// <param name="held">Down at the moment of the poll.</param>
    /// <param name="wentDown">Went down at least once since the last poll, even if it is up again already.</param>
    public void ReportKey(Key key, bool held, bool wentDown = false)
    {
        _reportedHeld[(int)key] = held;
        _reportedWentDown[(int)key] = wentDown;
    }

    /// <summary>The backend's report of the pointer; takes effect at the next <see cref="Commit"/>.</summary>
    /// <param name="held">The primary button is down at the moment of the poll.</param>
    /// <param name="wentDown">The primary button went down at least once since the last poll.</param>
    public void ReportPointer(Vector2 position, bool held, bool wentDown = false)
    {
        _reportedPointerPosition = position;
        _reportedPointerHeld = held;
        _reportedPointerWentDown = wentDown;
    }

    /// <summary>Turns this frame's reports into the state game code reads.</summary>
    internal void Commit()
    {
        Array.Copy(_held, _heldBefore, KeyCount);
        for (int i = 0; i < KeyCount; i++) _held[i] = _reportedHeld[i] || _reportedWentDown[i];
        // A press is news of one poll only; the held state stands until the backend reports again.
        Array.Clear(_reportedWentDown);
        _pointerHeldBefore = _pointerHeld;
        _pointerHeld = _reportedPointerHeld || _reportedPointerWentDown;
        _reportedPointerWentDown = false;
        _pointerPositionBefore = PointerPosition;
        PointerPosition = _reportedPointerPosition;
        TouchCount = _pointerHeld || _pointerHeldBefore ? 1 : 0;

        AnyKeyDown = GetMouseButtonDown(0);
        for (int i = 1; i < KeyCount && !AnyKeyDown; i++) AnyKeyDown = _held[i] && !_heldBefore[i];
    }
}
