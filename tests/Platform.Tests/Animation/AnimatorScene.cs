/*
 * Builds a ready-to-run character for the animator tests: an engine fixture, a controller with its
 * clips, states and transitions, and one scene object carrying a renderer and an animator. The
 * constructor does all the wiring; tests then set parameters on Animator, step time with Frames
 * and read the outcome from State and Renderer. Dispose ends the fixture, so each test holds the
 * scene in a using.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Graphics;
using Platform.Tests.Core;

namespace Platform.Tests.Animation;

/// <summary>
/// A character's controller: idle (looping, 4 frames at 10 fps: 0.4 s), walk (looping, speed from
/// "singSpeed"), attack (once, 2 frames at 10 fps) and die (once, 5 frames at 10 fps), moved between by the
/// integer "playerStatus" as the game writes it, plus a trigger and a bool for the cases that need them.
/// </summary>
internal sealed class AnimatorScene : IDisposable
{
    public AnimatorScene(float frameSeconds = 0.02f)
    {
        Fixture = new EngineFixture(frameSeconds);
        Idle = Clip("Knight_idle", 4, loop: true);
        Walk = Clip("Knight_walk", 4, loop: true);
        Attack = Clip("Knight_attack", 2, loop: false);
        Die = Clip("Knight_die", 5, loop: false);

        Controller = new AnimatorController("Knight");
        Controller.AddParameter("playerStatus", AnimatorParameterType.Int);
        Controller.AddParameter("singSpeed", AnimatorParameterType.Float, 1f);
        Controller.AddParameter("hit", AnimatorParameterType.Trigger);
        Controller.AddParameter("cheer", AnimatorParameterType.Bool);
        // No default state is named here; the tests expect playback to begin in this one, the
        // first added.
        var idle = Controller.AddState("Knight_idle", Idle);
        var walk = Controller.AddState("Knight_walk", Walk);
        walk.SpeedParameter = "singSpeed";
        var attack = Controller.AddState("Knight_attack", Attack);
        var die = Controller.AddState("Knight_die", Die);
        idle.AddTransition(walk).When("playerStatus", AnimatorConditionMode.Equals, 1);
        walk.AddTransition(idle).When("playerStatus", AnimatorConditionMode.Equals, 0);
        idle.AddTransition(attack).When("hit", AnimatorConditionMode.If);
        // An exit time of 1 is one full pass: 2 frames at 10 fps, so 0.2 s.
        attack.AddTransition(idle).AfterExitTime(1f);
        Controller.AddAnyStateTransition(die).When("playerStatus", AnimatorConditionMode.Equals, 3);

        var go = Fixture.Scene.CreateObject("Knight");
        Renderer = go.AddComponent<SpriteRenderer>();
        Animator = go.AddComponent<Animator>();
        Animator.Controller = Controller;
    }

    public EngineFixture Fixture { get; }
    public AnimatorController Controller { get; }
    public Animator Animator { get; }
    public SpriteRenderer Renderer { get; }
    public AnimationClip Idle { get; }
    public AnimationClip Walk { get; }
    public AnimationClip Attack { get; }
    public AnimationClip Die { get; }

    /// <summary>
    /// Looked up anew on each read, so a test comparing two moments must store the earlier value.
    /// </summary>
    public AnimatorStateInfo State => Animator.GetCurrentStateInfo(0);

    public void Frames(int count) => Fixture.Frames(count);

    public void Dispose() => Fixture.Dispose();

    private static AnimationClip Clip(string name, int frames, bool loop)
    {
        var texture = new Texture(name, frames * 8, 8);
        var sprites = new List<Sprite>();
        // Frames lie side by side in 8-pixel cells: frame 2 of a 4-frame clip starts at x = 16 in
        // a 32-pixel-wide texture.
        for (int i = 0; i < frames; i++) sprites.Add(new Sprite($"{name}_{i}", texture, new PixelRect(i * 8, 0, 8, 8), new Vector2(0.5f, 0f), 16f));
        return new AnimationClip(name, sprites, 10f, loop);
    }
}
