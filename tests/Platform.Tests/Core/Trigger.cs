namespace Platform.Tests.Core;

/// <summary>A component whose walked calls run whatever the test hands it.</summary>
public sealed class Trigger : Component
{
    public Action? OnUpdate { get; set; }
    public Action? OnFixedUpdate { get; set; }

    protected internal override void Update() => OnUpdate?.Invoke();
    protected internal override void FixedUpdate() => OnFixedUpdate?.Invoke();
}
