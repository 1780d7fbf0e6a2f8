namespace Platform.Events;

/// <summary>A bindable event carrying one argument.</summary>
public class GameEvent<T>
{
    private readonly List<Action<T>> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    /// <summary>Calls the listeners in the order added; one added during the call waits for the next.</summary>
    public void Invoke(T argument)
    {
        int count = _listeners.Count;
        for (int i = 0; i < count && i < _listeners.Count; i++) _listeners[i](argument);
    }
}
