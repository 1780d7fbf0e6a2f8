namespace Platform;

// The per-frame passes the engine drives, and the end-of-frame destruction.
public sealed partial class Scene
{
    /// <summary>First-frame calls for every component that is running and has not had one.</summary>
    internal void RunStarts()
    {
        // Starts may make new components; those start in this same pass.
        for (int i = 0; i < _pendingStarts.Count; i++)
        {
            var component = _pendingStarts[i];
            // A reused component may stand here twice (from its last life and this one); it starts once.
            if (component.IsDestroyed || !component.IsRunning || component.IsStarted) continue;
            component.IsStarted = true;
            component.Start();
        }
        // Components switched off before their start stay queued until they run again.
        _pendingStarts.RemoveAll(static c => c.IsStarted || c.IsDestroyed);
    }

    internal void RunFixedUpdates() => _fixedUpdates.Walk(WalkCall.FixedUpdate);

    internal void RunUpdates() => _updates.Walk(WalkCall.Update);

    /// <summary>How many components take part in the frame-call walk.</summary>
    internal int UpdateWalkCount => _updates.Count;

    internal void RunLateUpdates() => _lateUpdates.Walk(WalkCall.LateUpdate);

    /// <summary>Carries out the destructions asked for during the frame, including any asked for by OnDestroy.</summary>
    internal void FlushDestroys()
    {
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case GameObject gameObject when !gameObject.IsDestroyed:
                    DestroyTree(gameObject);
                    break;
                case Component component when !component.IsDestroyed:
                    DestroyComponent(component);
                    component.GameObject.RemoveComponent(component);
                    break;
            }
        }
        _destroyQueue.Clear();
        if (_objectsNeedCompacting)
        {
            _objects.RemoveAll(static o => o.IsDestroyed);
            _objectsNeedCompacting = false;
        }
        ParkDestroyedClones();
    }

    private void DestroyTree(GameObject root)
    {
        // Switch the whole tree off first, so disabled calls see the tree still in one piece.
        if (root.ActiveSelf && root.ActiveInHierarchy) root.SetActive(false);
        DestroyObjectAndChildren(root);
        root.Transform.DetachFromParent();
    }

    private void DestroyObjectAndChildren(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (int i = 0; i < components.Count; i++) DestroyComponent(components[i]);
        for (int i = 0; i < gameObject.Transform.ChildCount; i++) DestroyObjectAndChildren(gameObject.Transform.GetChild(i).GameObject);
        gameObject.IsDestroyed = true;
        _objectsNeedCompacting = true;
        if (gameObject.Record is { } record && record.Root == gameObject) QueueForParking(record);
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed) return;
        if (component.IsRunning) StopRunning(component);
        Scheduler.Forget(component);
        if (component.IsAwake) component.OnDestroy();
        component.IsDestroyed = true;
    }
}
