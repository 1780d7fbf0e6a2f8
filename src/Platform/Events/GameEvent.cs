namespace Platform.Events;

/// <summary>A bindable event with no argument: the scene wires listeners, the owner raises it.</summary>
public class GameEvent
{
    private readonly List<Action> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Calls the listeners in the order added; one added during the call waits for the next.</summary>
    public void Invoke()
    {
        int count = _listeners.Count;
        for (int i = 0; i < count && i < _listeners.Count; i++) _listeners[i]();
    }
}
