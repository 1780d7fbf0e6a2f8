namespace Platform;

/// <summary>
/// What one clone of a reusing template is made of: the objects and components its recipe made, and the
/// components added to those objects later in its life. When the clone's root is destroyed the record is
/// parked with them, and the next clone of the template is built from them instead of from new memory.
/// </summary>
internal sealed class CloneRecord(Template template)
{
    private readonly List<GameObject> _objects = [];
    private readonly List<Component> _components = [];
    private readonly List<Component> _lateComponents = [];
    private readonly List<GameObject> _parkedObjects = [];
    private readonly List<Component> _parkedComponents = [];
    // Kept for the whole next life, since its code may add them again at any time (a component that adds
    // another when it starts).
    private readonly List<Component> _parkedLateComponents = [];
    private int _nextParkedObject;

    public Template Template { get; } = template;

    /// <summary>The clone's root; set once the recipe has returned it.</summary>
    public GameObject? Root { get; set; }

    /// <summary>True while parked: its parts are destroyed and waiting to be built into a new clone.</summary>
    public bool IsParked { get; private set; }

    public void Add(GameObject gameObject)
    {
        gameObject.Record = this;
        _objects.Add(gameObject);
    }

    public void Add(Component component) => _components.Add(component);

    /// <summary>A component added to one of the clone's objects after the recipe returned.</summary>
    public void AddLate(Component component) => _lateComponents.Add(component);

    /// <summary>
    /// Keeps the destroyed parts for reuse. Parts that left the tree and live on elsewhere stay where they are
    /// and belong to no record from now on.
    /// </summary>
    public void Park()
    {
        _parkedObjects.Clear();
        _parkedComponents.Clear();
        _parkedLateComponents.Clear();
        _nextParkedObject = 0;
        foreach (var gameObject in _objects)
        {
            if (gameObject.IsDestroyed) _parkedObjects.Add(gameObject);
            else gameObject.Record = null;
        }
        KeepDestroyed(_components, _parkedComponents);
        KeepDestroyed(_lateComponents, _parkedLateComponents);
        _objects.Clear();
        _components.Clear();
        _lateComponents.Clear();
        Root = null;
        IsParked = true;
    }

    /// <summary>Starts a rebuild: from here on the recipe's objects and components come out of the parked parts.</summary>
    public void BeginRebuild() => IsParked = false;

    /// <summary>The next parked object in the order the last clone made them, so the root comes back as the root.</summary>
    public GameObject? TakeObject() =>
        _nextParkedObject < _parkedObjects.Count ? _parkedObjects[_nextParkedObject++] : null;

    /// <summary>A parked component of exactly this type, or null when the recipe asks for more than the last clone had.</summary>
    public Component? TakeComponent(Type type) => TakeOfType(_parkedComponents, type);

    /// <summary>A component the last life added after its recipe, of exactly this type, or null.</summary>
    public Component? TakeLateComponent(Type type) => TakeOfType(_parkedLateComponents, type);

    // The first of the type in the order the last life made them: the recipe asks in the same order, so each
    // part gets back its own component (an animator its own buffer, sized for its own controller).
    private static Component? TakeOfType(List<Component> parked, Type type)
    {
        for (int i = 0; i < parked.Count; i++)
        {
            var component = parked[i];
            if (component.GetType() != type) continue;
            parked.RemoveAt(i);
            return component;
        }
        return null;
    }

    // A component still alive was moved off the clone's objects; it lives on and is not reused.
    private static void KeepDestroyed(List<Component> components, List<Component> parked)
    {
        foreach (var component in components)
        {
            if (component.IsDestroyed) parked.Add(component);
        }
    }

    /// <summary>After a rebuild: parts the recipe did not ask for this time are let go.</summary>
    public void DropLeftovers()
    {
        for (int i = _nextParkedObject; i < _parkedObjects.Count; i++) _parkedObjects[i].Record = null;
        _parkedObjects.Clear();
        _nextParkedObject = 0;
        _parkedComponents.Clear();
    }
}
