using System.Numerics;

namespace Platform.Input;

/// <summary>
/// What the player is pressing this frame. The backend reports raw held states once per frame; pressed and
/// released are worked out here from the frame before, so every backend behaves the same.
/// </summary>
public sealed partial class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _heldBefore = new bool[KeyCount];
    private readonly bool[] _reportedHeld = new bool[KeyCount];
    private bool _pointerHeld;
    private bool _pointerHeldBefore;
    private bool _reportedPointerHeld;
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
    public void ReportKey(Key key, bool held) => _reportedHeld[(int)key] = held;

    /// <summary>The backend's report of the pointer; takes effect at the next <see cref="Commit"/>.</summary>
    public void ReportPointer(Vector2 position, bool held)
    {
        _reportedPointerPosition = position;
        _reportedPointerHeld = held;
    }

    /// <summary>Turns this frame's reports into the state game code reads.</summary>
    internal void Commit()
    {
        Array.Copy(_held, _heldBefore, KeyCount);
        Array.Copy(_reportedHeld, _held, KeyCount);
        _pointerHeldBefore = _pointerHeld;
        _pointerHeld = _reportedPointerHeld;
        _pointerPositionBefore = PointerPosition;
        PointerPosition = _reportedPointerPosition;
        TouchCount = _pointerHeld || _pointerHeldBefore ? 1 : 0;

        AnyKeyDown = GetMouseButtonDown(0);
        for (int i = 1; i < KeyCount && !AnyKeyDown; i++) AnyKeyDown = _held[i] && !_heldBefore[i];
    }
}
