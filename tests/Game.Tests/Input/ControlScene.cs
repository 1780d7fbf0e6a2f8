using System.Numerics;
using Game.Tests.Actors;
using Manager;
using Manager.Controller;
using Manager.Data;
using Manager.Enums;
using Platform;
using Platform.Input;
using Platform.UI;

namespace Game.Tests.Input;

/// <summary>
/// A player's character made the way the game makes it, in a chosen control mode, on a screen with one HUD
/// button, with the finger, the mouse and the remote's keys scripted frame by frame. Every raise of the
/// character's attack is noted with the frame it came in.
/// </summary>
internal sealed class ControlScene : IDisposable
{
    /// <summary>A point on the HUD button, which covers the top left corner of the screen (0..200 x 0..100).</summary>
    public static readonly Vector2 OnButton = new(100f, 50f);

    /// <summary>Two points of the open field, so a touch can move without leaving it.</summary>
    public static readonly Vector2 OnField = new(640f, 400f);
    public static readonly Vector2 OnFieldAgain = new(700f, 420f);

    public ControlScene()
    {
        // Made one by one rather than in a batch: the canvas centres itself when it wakes, and the button is
        // placed against the canvas where it then stands.
        var scene = Actors.Scene;
        scene.CreateObject("EventSystem").AddComponent<EventSystem>();
        var canvas = scene.CreateObject("Canvas").AddComponent<Canvas>();
        var rect = scene.CreateObject("PauseButton", canvas.Transform).AddComponent<RectTransform>();
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(200f, 100f);
        // Canvas space is y up: the bottom left corner at y 620 puts the button along the top edge.
        rect.Transform.Position = new Vector3(0f, 620f, 0f);
        rect.GameObject.AddComponent<Image>();
        rect.GameObject.AddComponent<Button>().OnClick.AddListener(() => Clicks++);
    }

    public ActorScene Actors { get; } = new();

    public Scene Scene => Actors.Scene;

    public InputState Input => Actors.Game.Engine.Input;

    /// <summary>Clicks of the HUD button: what the UI made of the touches.</summary>
    public int Clicks { get; private set; }

    /// <summary>For each frame run by <see cref="Frame"/>, how many times the character's attack was raised in it.</summary>
    public List<int> RaisesPerFrame { get; } = [];

    /// <summary>
    /// The player's character ("Hero", tagged "Player") with a walker bound to its move event, started in
    /// <paramref name="mode"/>. The touch control comes the way the character adds it; the remote control from
    /// its template.
    /// </summary>
    public TestRole Player(RoleConEnem mode, float moveSpeed = 2f, float accSpeed = 1.5f)
    {
        GameData.roleConEnem = mode;
        var remote = ActorScene.Plain("TVRoleCon", root => root.AddComponent<RoleController>());
        var role = Actors.Character<TestRole>("Player", ActorScene.CharacterController("Hero"), r =>
        {
            r.Given = "Hero";
            r.TVRoleCon = remote;
            var tuning = r.GetComponent<RoleDate>()!;
            tuning.moveSpeed = moveSpeed;
            tuning.accSpeed = accSpeed;
            r.move.AddListener(r.GameObject.AddComponent<MovePlayer>().Move);
        });
        role.attack.AddListener(_ => RaisesPerFrame[^1]++);
        Frame();
        RaisesPerFrame.Clear();
        return role;
    }

    /// <summary>Holds the finger (the left button) at <paramref name="at"/> for one frame.</summary>
    public void Hold(Vector2 at) => Pointer(at, held: true);

    /// <summary>Lifts the finger at <paramref name="at"/>, and runs that frame.</summary>
    public void Lift(Vector2 at) => Pointer(at, held: false);

    public void Pointer(Vector2 at, bool held)
    {
        Actors.Game.Backend.PointerPosition = at;
        Actors.Game.Backend.PointerHeld = held;
        Frame();
    }

    public void HoldKey(Key key) => Actors.Game.Backend.HoldKey(key);

    public void ReleaseKey(Key key) => Actors.Game.Backend.ReleaseKey(key);

    public void Frame()
    {
        RaisesPerFrame.Add(0);
        Actors.Frames(1);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>The raises per frame as one digit a frame, so a whole script can be compared at once.</summary>
    public string RaisePattern()
    {
        var digits = new char[RaisesPerFrame.Count];
        for (int i = 0; i < digits.Length; i++) digits[i] = (char)('0' + RaisesPerFrame[i]);
        return new string(digits);
    }

    public void Dispose() => Actors.Dispose();
}
