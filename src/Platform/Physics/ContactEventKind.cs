namespace Platform.Physics;

/// <summary>The calls a pair of colliders can make on the components of both objects.</summary>
internal enum ContactEventKind
{
    Begin,
    Stay,
    End,
    TriggerEnter,
}
