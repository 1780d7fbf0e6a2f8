using Manager.Event;

namespace Game.Tests.Support;

/// <summary>
/// A bus listener that writes "name:code" into a shared journal for every call and can run a reaction
/// inside the call (dispatching, registering, removing), to see the order in which things happen.
/// </summary>
public sealed class RecordingHandler(string name, List<string> journal) : IEventHandler
{
    public string Name { get; } = name;

    public List<object?> Payloads { get; } = [];

    /// <summary>Run inside every call, after it was journaled.</summary>
    public Action<EnemEvent, object?>? OnCall { get; set; }

    public void OnEvent(EnemEvent type, object? data)
    {
        journal.Add($"{Name}:{type}");
        Payloads.Add(data);
        OnCall?.Invoke(type, data);
    }
}
