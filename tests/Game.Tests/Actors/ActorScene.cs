using System.Numerics;
using Game.Tests.Support;
using Manager;
using Manager.Data;
using Manager.Event;
using Platform;
using Platform.Animation;
using Platform.Graphics;
using Platform.Physics;

namespace Game.Tests.Actors;

/// <summary>
/// A game scene with 0.02 s frames (one fixed step each) and builders for characters and items with real
/// animators, plus a journal of the bus traffic the test listens to.
/// </summary>
internal sealed class ActorScene : IDisposable
{
    public ActorScene() => Game = new GameTestScene(GameTime.FixedStep);

    public GameTestScene Game { get; }

    public Scene Scene => Game.Scene;

    public EventManager Bus => EventManager.GetInstance();

    /// <summary>"name:code" for every call of the listeners made by <see cref="Listen"/>, in order.</summary>
    public List<string> Journal { get; } = [];

    public void Frames(int count) => Game.RunFrames(count);

    /// <summary>Registers a recording listener for the codes, in the order given.</summary>
    public RecordingHandler Listen(string name, params EnemEvent[] codes)
    {
        var handler = new RecordingHandler(name, Journal);
        foreach (var code in codes) Bus.AddEventListener(code, handler);
        return handler;
    }

    /// <summary>
    /// A character object with its tuning data, a weightless body and (unless <paramref name="controller"/>
    /// is null) an animator, tagged before it wakes as a template's objects are.
    /// </summary>
    public T Character<T>(string tag, AnimatorController? controller, Action<T>? setUp = null, Vector2 at = default)
        where T : Role, new()
    {
        T role = null!;
        Scene.Build(() =>
        {
            var body = Scene.CreateObject(typeof(T).Name);
            body.Tag = tag;
            body.Transform.Position = new Vector3(at, 0f);
            body.AddComponent<RoleDate>();
            body.AddComponent<RigidBody>().GravityScale = 0f;
            if (controller is not null)
            {
                body.AddComponent<SpriteRenderer>();
                body.AddComponent<Animator>().Controller = controller;
            }
            role = body.AddComponent<T>();
            setUp?.Invoke(role);
        });
        return role;
    }

    /// <summary>An item object, tagged before it wakes, with an animator when a controller is given.</summary>
    public T Item<T>(string tag, AnimatorController? controller, Action<T>? setUp = null) where T : ItemsManger, new()
    {
        T item = null!;
        Scene.Build(() =>
        {
            var body = Scene.CreateObject(typeof(T).Name);
            body.Tag = tag;
            if (controller is not null)
            {
                body.AddComponent<SpriteRenderer>();
                body.AddComponent<Animator>().Controller = controller;
            }
            item = body.AddComponent<T>();
            setUp?.Invoke(item);
        });
        return item;
    }

    /// <summary>A template of one plain object, for debris and control objects.</summary>
    public static Template Plain(string name, Action<GameObject>? setUp = null) => new(name, scene =>
    {
        var root = scene.CreateObject(name);
        setUp?.Invoke(root);
        return root;
    });

    /// <summary>
    /// A character's controller as the game expects one: "playerStatus" moves between idle and walk and, from
    /// any state, to "<paramref name="roleName"/>_die" (a 0.5 s clip that plays once). The walk's speed is
    /// multiplied by "singSpeed".
    /// </summary>
    public static AnimatorController CharacterController(string roleName, bool withDieClip = true, bool withSingSpeed = true)
    {
        var controller = new AnimatorController(roleName);
        controller.AddParameter(AnimatorData.PlayerState, AnimatorParameterType.Int);
        if (withSingSpeed) controller.AddParameter(AnimatorData.SingSpeed, AnimatorParameterType.Float, 1f);
        var idle = controller.AddState(roleName + "_idle", Clip(roleName + "_idle", 4, loop: true));
        var walk = controller.AddState(roleName + "_walk", Clip(roleName + "_walk", 4, loop: true));
        walk.SpeedParameter = AnimatorData.SingSpeed;
        idle.AddTransition(walk).When(AnimatorData.PlayerState, AnimatorConditionMode.Equals, 1);
        walk.AddTransition(idle).When(AnimatorData.PlayerState, AnimatorConditionMode.Equals, 0);
        if (withDieClip)
        {
            var die = controller.AddState(roleName + "_die", Clip(roleName + "_die", 5, loop: false));
            controller.AddAnyStateTransition(die).When(AnimatorData.PlayerState, AnimatorConditionMode.Equals, 3);
        }
        return controller;
    }

    /// <summary>
    /// An item's controller: a resting state and a "_die" clip (0.3 s, once) played when "ItemStatus" says
    /// isDie. With <paramref name="dieStateName"/> other than "_die" the clip exists but no state of that name
    /// is ever entered.
    /// </summary>
    public static AnimatorController ItemController(string dieStateName = "_die", bool withDieClip = true)
    {
        var controller = new AnimatorController("item");
        controller.AddParameter(AnimatorData.ItemStates, AnimatorParameterType.Int);
        controller.AddParameter(AnimatorData.SingSpeed, AnimatorParameterType.Float, 1f);
        controller.AddState("rest", Clip("rest", 2, loop: true));
        if (withDieClip)
        {
            var die = controller.AddState(dieStateName, Clip("_die", 3, loop: false));
            controller.AddAnyStateTransition(die).When(AnimatorData.ItemStates, AnimatorConditionMode.Equals, 4);
        }
        return controller;
    }

    /// <summary>A clip of tiny blank frames at 10 frames a second.</summary>
    public static AnimationClip Clip(string name, int frames, bool loop)
    {
        var texture = new Texture(name, frames * 4, 4);
        var sprites = new List<Sprite>();
        for (int i = 0; i < frames; i++) sprites.Add(new Sprite($"{name}_{i}", texture, new PixelRect(i * 4, 0, 4, 4), new Vector2(0.5f, 0f), 16f));
        return new AnimationClip(name, sprites, 10f, loop);
    }

    public void Dispose() => Game.Dispose();
}
