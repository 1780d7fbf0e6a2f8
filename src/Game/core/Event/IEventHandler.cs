namespace Manager.Event;

/// <summary>A listener on the event bus.</summary>
public interface IEventHandler
{
    /// <summary>
    /// Called once per dispatch of a code this listener is registered for (once per registration). The
    /// payload (null when the code carries none) is shared with every other listener of the dispatch: read it,
    /// test its shape, never change it.
    /// </summary>
    void OnEvent(EnemEvent type, object? data);
}
