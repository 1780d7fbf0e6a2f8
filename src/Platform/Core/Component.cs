using System.Diagnostics.CodeAnalysis;
using Microsoft.Extensions.Logging;
using Platform.Input;
using Platform.Physics;
using Platform.Prefs;

namespace Platform;

/// <summary>
/// Behaviour attached to a scene object. Override the calls you need; only components that override
/// <see cref="Update"/>, <see cref="FixedUpdate"/> or <see cref="LateUpdate"/> take part in those walks.
/// </summary>
/// <remarks>
/// Order of the calls in a component's life:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the component exists on an active object (for objects made inside a
/// template or a scene batch: after the whole batch is built, so components can find each other).</item>
/// <item><see cref="OnEnable"/> each time it becomes enabled on an active object.</item>
/// <item><see cref="Start"/> once, before its first fixed step or frame call.</item>
/// <item>Each frame: <see cref="FixedUpdate"/> per due fixed step (then the physics step and contact calls),
/// <see cref="Update"/>, routines and delayed calls, <see cref="LateUpdate"/>.</item>
/// <item><see cref="OnDisable"/> when disabled or its object deactivated; deactivation also stops its routines.</item>
/// <item><see cref="OnDestroy"/> at the end of the frame in which its destruction was asked for.</item>
/// </list>
/// Contact calls arrive after each physics step, never inside it, so any call may destroy or create objects.
/// The annotation keeps every component type's members through trimming: the engine finds a type's overridden
/// walked calls and resets a reused one's fields by reflection.
/// </remarks>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)]
public abstract partial class Component : SceneEntity
{
    private bool _enabled = true;

    /// <summary>The object this component is on; set when it is added.</summary>
    public GameObject GameObject { get; private set; } = null!;

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    public Scene Scene => GameObject.Scene;

    public Engine Engine => GameObject.Scene.Engine;

    public GameTime Time => Engine.Time;

    public InputState Input => Engine.Input;

    public RandomSource Random => Engine.Random;

    public ILogger Log => Engine.Log;

    public IPreferenceStore Prefs => Engine.Prefs;

    public Application Application => Engine.Application;

    /// <summary>Disabled components get no frame calls (their routines go on, as they do for any component).</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (value == _enabled) return;
            _enabled = value;
            Scene.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => IsRunning;

    internal bool IsAwake { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsRunning { get; set; }
    internal bool IsStartQueued { get; set; }
    internal ComponentHooks Hooks { get; private set; }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>Two solid colliders started touching.</summary>
    protected internal virtual void OnContactBegin(Contact contact) { }

    /// <summary>Two solid colliders are still touching after this fixed step.</summary>
    protected internal virtual void OnContactStay(Contact contact) { }

    /// <summary>Two solid colliders stopped touching (or one of them left the world).</summary>
    protected internal virtual void OnContactEnd(Contact contact) { }

    /// <summary>A collider entered a trigger (this object's or the other's).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    internal void Attach(GameObject gameObject)
    {
        GameObject = gameObject;
        Hooks = ComponentHookTable.For(GetType());
    }
}
