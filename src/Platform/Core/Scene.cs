using Platform.Routines;

namespace Platform;

/// <summary>
/// Every object of the running game, the lists of components walked each frame, and the end-of-frame
/// destruction. Objects and components made during a frame join the walks at once; their first-frame call
/// comes before their first fixed step or frame call.
/// </summary>
public sealed partial class Scene
{
    private readonly List<GameObject> _objects = [];
    private readonly WalkList _fixedUpdates = new();
    private readonly WalkList _updates = new();
    private readonly WalkList _lateUpdates = new();
    private readonly List<Component> _pendingStarts = [];
    private readonly List<SceneEntity> _destroyQueue = [];
    private readonly List<Component> _batchedComponents = [];
    private int _batchDepth;
    private bool _locked;
    private bool _objectsNeedCompacting;

    internal Scene(Engine engine)
    {
        Engine = engine;
        Scheduler = new Scheduler(engine.Time);
    }

    public Engine Engine { get; }

    public Scheduler Scheduler { get; }

    /// <summary>Every live object, active or not, in the order made.</summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    /// <summary>Makes an empty active object at the top of the scene, or under <paramref name="parent"/>.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        ThrowIfLocked();
        var gameObject = TakeReusedObject(name) ?? new GameObject(this, name);
        _recording?.Add(gameObject);
        _objects.Add(gameObject);
        if (parent is not null) gameObject.Transform.SetParent(parent, keepWorldPosition: false);
        return gameObject;
    }

    /// <summary>
    /// Runs <paramref name="build"/> with created and enabled calls held back until it returns, so that
    /// everything it makes exists before any of it wakes. Batches nest.
    /// </summary>
    public void Build(Action build)
    {
        _batchDepth++;
        try
        {
            build();
        }
        finally
        {
            _batchDepth--;
        }
        if (_batchDepth == 0) WakeBatch();
    }

    /// <summary>Asks for an object (with everything under it) or a component to go at the end of the frame.</summary>
    public void Destroy(SceneEntity? entity, float delay = 0f)
    {
        if (!SceneEntity.IsAlive(entity)) return;
        ThrowIfLocked();
        if (delay > 0f)
        {
            Scheduler.DestroyLater(entity!, delay);
            return;
        }
        if (entity is GameObject gameObject)
        {
            if (gameObject.IsDestroyRequested) return;
            gameObject.IsDestroyRequested = true;
        }
        _destroyQueue.Add(entity!);
    }

    internal void ThrowIfLocked()
    {
        if (_locked) throw new InvalidOperationException("The scene cannot change while it is being drawn.");
    }

    /// <summary>Runs <paramref name="draw"/> with the scene locked: any change during it throws.</summary>
    internal void DrawLocked(Action<Scene> draw)
    {
        _locked = true;
        try
        {
            draw(this);
        }
        finally
        {
            _locked = false;
        }
    }

    internal void OnComponentAdded(Component component)
    {
        if (_batchDepth > 0)
        {
            _batchedComponents.Add(component);
            return;
        }
        if (component.GameObject.ActiveInHierarchy) OnComponentActivated(component);
    }

    private void WakeBatch()
    {
        // Wake in the order made; a component's Awake may make more, which join this same pass.
        for (int i = 0; i < _batchedComponents.Count; i++)
        {
            var component = _batchedComponents[i];
            if (!component.IsDestroyed && component.GameObject.ActiveInHierarchy) OnComponentActivated(component);
        }
        _batchedComponents.Clear();
    }

    internal void OnComponentActivated(Component component)
    {
        if (component.IsDestroyed || component.IsRunning) return;
        if (_batchDepth > 0 && _batchedComponents.Contains(component)) return;
        if (!component.IsAwake)
        {
            component.IsAwake = true;
            component.Awake();
            // Awake may have switched the object off or disabled the component.
            if (component.IsDestroyed || !component.GameObject.ActiveInHierarchy) return;
        }
        if (component.Enabled) StartRunning(component);
    }

    internal void OnComponentDeactivated(Component component)
    {
        Scheduler.Stop(component, null);
        if (component.IsRunning) StopRunning(component);
    }

    internal void OnComponentEnabledChanged(Component component)
    {
        if (!component.IsAwake || !component.GameObject.ActiveInHierarchy || component.IsDestroyed) return;
        if (component.Enabled && !component.IsRunning) StartRunning(component);
        else if (!component.Enabled && component.IsRunning) StopRunning(component);
    }

    private void StartRunning(Component component)
    {
        component.IsRunning = true;
        var hooks = component.Hooks;
        if ((hooks & ComponentHooks.FixedUpdate) != 0) _fixedUpdates.Add(component);
        if ((hooks & ComponentHooks.Update) != 0) _updates.Add(component);
        if ((hooks & ComponentHooks.LateUpdate) != 0) _lateUpdates.Add(component);
        if (!component.IsStarted && !component.IsStartQueued)
        {
            component.IsStartQueued = true;
            _pendingStarts.Add(component);
        }
        component.OnEnable();
    }

    private void StopRunning(Component component)
    {
        component.IsRunning = false;
        _fixedUpdates.Remove(component);
        _updates.Remove(component);
        _lateUpdates.Remove(component);
        component.OnDisable();
    }
}
