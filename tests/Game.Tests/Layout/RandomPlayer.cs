using System.Numerics;
using Manager.Enums;
using Platform;
using Platform.Backends;
using Platform.Input;
using Platform.UI;

namespace Game.Tests.Layout;

/// <summary>
/// A player who knows nothing of the game: each frame it holds, moves or lets go of raw input on the headless
/// backend, chosen by a seeded random source, so a run of it can be replayed exactly.
/// </summary>
/// <remarks>
/// With touch it presses anywhere on the screen, and nearly half of the time on a button it can see (pressing
/// only at random points would seldom find the small ones); holds run from one frame to well past a full aim.
/// With the remote it has only what a remote has: the arrows, OK and Escape. It never agrees to leave the
/// game on purpose: the exit window's YES is skipped as a touch target, and a quit reached anyway is a launch
/// that ended, which the caller starts again.
/// </remarks>
internal sealed class RandomPlayer
{
    private const string QuitButton = "Exit_Button_YES";

    private static readonly Key[] RemoteKeys =
        [Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow, Key.P, Key.JoystickButton0, Key.Escape];

    private readonly Random _random;
    private readonly bool _remote;
    private readonly List<Button> _buttons = [];

    private int _framesLeft;
    private Key _heldKey = Key.None;
    private bool _pointerHeld;

    public RandomPlayer(int seed, bool remote)
    {
        _random = new Random(seed);
        _remote = remote;
    }

    /// <summary>Sets this frame's raw input for <paramref name="scene"/>; call once before each frame.</summary>
    public void Step(Scene scene, HeadlessBackend backend)
    {
        if (_framesLeft-- > 0) return;
        if (_pointerHeld || _heldKey != Key.None)
        {
            // Let go where the press was and keep still a frame or more, or the release is never seen.
            LetGo(backend);
            _framesLeft = _random.Next(0, 8);
            return;
        }
        if (_remote) NextRemoteAction(backend);
        else NextTouchAction(scene, backend);
    }

    /// <summary>Lets go of everything held, as a player does when the game is started again.</summary>
    public void LetGo(HeadlessBackend backend)
    {
        if (_heldKey != Key.None) backend.ReleaseKey(_heldKey);
        _heldKey = Key.None;
        if (_pointerHeld) backend.PointerHeld = false;
        _pointerHeld = false;
    }

    private void NextTouchAction(Scene scene, HeadlessBackend backend)
    {
        int roll = _random.Next(100);
        if (roll < 15)
        {
            _framesLeft = _random.Next(1, 40);
            return;
        }
        Vector2 at;
        if (roll < 60 && VisibleButtonCentre(scene) is { } centre) at = centre;
        else at = new Vector2(_random.Next(Application.VirtualWidth), _random.Next(Application.VirtualHeight));
        if (IsOverQuit(scene, at)) return;
        backend.PointerPosition = at;
        backend.PointerHeld = true;
        _pointerHeld = true;
        // Mostly quick taps, sometimes a hold long enough to raise the weapon all the way.
        _framesLeft = _random.Next(4) == 0 ? _random.Next(10, 120) : _random.Next(1, 6);
    }

    private void NextRemoteAction(HeadlessBackend backend)
    {
        int roll = _random.Next(100);
        if (roll < 15)
        {
            _framesLeft = _random.Next(1, 40);
            return;
        }
        _heldKey = RemoteKeys[_random.Next(RemoteKeys.Length)];
        backend.HoldKey(_heldKey);
        bool ok = _heldKey is Key.P or Key.JoystickButton0;
        _framesLeft = ok && _random.Next(3) == 0 ? _random.Next(10, 120) : _random.Next(1, 4);
    }

    private Vector2? VisibleButtonCentre(Scene scene)
    {
        PlayChecks.HitTestableButtons(scene, _buttons);
        _buttons.RemoveAll(b => b.GameObject.Name == QuitButton);
        if (_buttons.Count == 0) return null;
        var bounds = _buttons[_random.Next(_buttons.Count)].GetComponent<RectTransform>()!.ScreenBounds();
        return new Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
    }

    private static bool IsOverQuit(Scene scene, Vector2 at) =>
        UiPointer.ButtonFor(UiPointer.ElementAt(scene, at)) is { } button && button.GameObject.Name == QuitButton;
}
