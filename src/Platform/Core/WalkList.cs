namespace Platform;

/// <summary>The walked calls, in the order a frame makes them.</summary>
internal enum WalkCall
{
    FixedUpdate,
    Update,
    LateUpdate,
}

/// <summary>
/// Components that take part in one per-frame walk, in the order they joined. Removal during a walk leaves a
/// hole that is closed after the walk, so the walk never skips or repeats anyone.
/// </summary>
internal sealed class WalkList
{
    private Component?[] _items = new Component?[16];
    private int _count;
    private int _walkDepth;
    private bool _hasHoles;

    public int Count => _count;

    public void Add(Component component)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[_count++] = component;
    }

    public void Remove(Component component)
    {
        int index = Array.IndexOf(_items, component, 0, _count);
        if (index < 0) return;
        if (_walkDepth > 0)
        {
            _items[index] = null;
            _hasHoles = true;
            return;
        }
        Array.Copy(_items, index + 1, _items, index, _count - index - 1);
        _items[--_count] = null;
    }

    /// <summary>Makes one kind of call on each started member; members that join during the walk wait for the next.</summary>
    public void Walk(WalkCall call)
    {
        _walkDepth++;
        int count = _count;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var component = _items[i];
                if (component is null || !component.IsStarted || !component.IsRunning) continue;
                // A switch rather than a delegate: the frame's hottest loop stays one virtual call per member.
                switch (call)
                {
                    case WalkCall.FixedUpdate: component.FixedUpdate(); break;
                    case WalkCall.Update: component.Update(); break;
                    case WalkCall.LateUpdate: component.LateUpdate(); break;
                }
            }
        }
        finally
        {
            _walkDepth--;
            if (_walkDepth == 0 && _hasHoles) CloseHoles();
        }
    }

    private void CloseHoles()
    {
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            if (_items[read] is { } component) _items[write++] = component;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _hasHoles = false;
    }
}
