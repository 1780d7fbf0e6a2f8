namespace Platform;

/// <summary>
/// A thing in the scene: a name, a tag, an active flag, a transform and the components that give it
/// behaviour. Made with <see cref="Scene.CreateObject"/> or by cloning a <see cref="Template"/>.
/// </summary>
public sealed class GameObject : SceneEntity
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public Scene Scene { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public Transform Transform { get; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active too: only then do its components run.</summary>
    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    /// <summary>True between a destroy request and the end of the frame that carries it out.</summary>
    public bool IsDestroyRequested { get; internal set; }

    internal IReadOnlyList<Component> Components => _components;

    /// <summary>The reusing clone this object was made for, if any.</summary>
    internal CloneRecord? Record { get; set; }

    /// <summary>A reused clone's physics body, kept out of the world between its lives.</summary>
    internal Physics.PhysicsBody? KeptPhysics { get; set; }

    /// <summary>Puts a parked object back as <see cref="Scene.CreateObject"/> makes one: active, untagged, alone.</summary>
    internal void Revive(string name)
    {
        Name = name;
        Tag = Untagged;
        _activeSelf = true;
        _components.Clear();
        Transform.Reset();
        IsDestroyRequested = false;
        IsDestroyed = false;
        Life++;
    }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (active == _activeSelf) return;
        Scene.ThrowIfLocked();
        bool wasActive = ActiveInHierarchy;
        _activeSelf = active;
        OnHierarchyActiveChanged(wasActive);
    }

    /// <summary>Adds a new component; its created and enabled calls run now (or when the batch it is made in ends).</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        return AddComponent(Scene.TakeReusedComponent(typeof(T), Record) as T ?? new T());
    }

    /// <summary>Adds a component made by the caller (to set its fields before it wakes) and returns it.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        Scene.ThrowIfLocked();
        if (component.GameObject is not null) throw new InvalidOperationException("A component belongs to one object only.");
        component.Attach(this);
        _components.Add(component);
        if (Record is not null) Scene.RecordComponent(Record, component);
        Scene.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed) return match;
        }
        return null;
    }


    /// <summary>Adds every component of type <typeparamref name="T"/> on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed) results.Add(match);
        }
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The nearest component of type <typeparamref name="T"/> on this object or above it.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public override string ToString() => Name;

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>Brings every component below this object in line with the object's new active state.</summary>
    internal void OnHierarchyActiveChanged(bool wasActive)
    {
        bool isActive = ActiveInHierarchy;
        if (isActive == wasActive) return;
        PropagateActive(isActive);
    }

    private void PropagateActive(bool active)
    {
        // A child that is inactive itself stays unaffected either way.
        if (active && !_activeSelf) return;
        for (int i = 0; i < _components.Count; i++)
        {
            if (active) Scene.OnComponentActivated(_components[i]);
            else Scene.OnComponentDeactivated(_components[i]);
        }
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child._activeSelf) child.PropagateActive(active);
        }
    }
}
