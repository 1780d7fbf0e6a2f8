namespace Platform;

// Finding objects and components. These walk the scene: cache what you look up often.
public sealed partial class Scene
{
    /// <summary>The first active object with this exact name, or null.</summary>
    public GameObject? Find(string name)
    {
        foreach (var gameObject in _objects)
        {
            if (!gameObject.IsDestroyed && gameObject.Name == name && gameObject.ActiveInHierarchy) return gameObject;
        }
        return null;
    }

    /// <summary>The first active object with this tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var gameObject in _objects)
        {
            if (!gameObject.IsDestroyed && gameObject.Tag == tag && gameObject.ActiveInHierarchy) return gameObject;
        }
        return null;
    }

    /// <summary>Adds every active object with this tag to <paramref name="results"/>.</summary>
    public void FindObjectsWithTag(string tag, List<GameObject> results)
    {
        foreach (var gameObject in _objects)
        {
            if (!gameObject.IsDestroyed && gameObject.Tag == tag && gameObject.ActiveInHierarchy) results.Add(gameObject);
        }
    }

    /// <summary>The first component of type <typeparamref name="T"/> on an active object (or on any object), or null.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var gameObject in _objects)
        {
            if (gameObject.IsDestroyed || (!includeInactive && !gameObject.ActiveInHierarchy)) continue;
            var found = gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> on active objects (or on all) to <paramref name="results"/>.</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var gameObject in _objects)
        {
            if (gameObject.IsDestroyed || (!includeInactive && !gameObject.ActiveInHierarchy)) continue;
            gameObject.GetComponents(results);
        }
    }
}
