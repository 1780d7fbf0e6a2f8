namespace Platform.Routines;

/// <summary>
/// Makes a delayed call of a callback that takes its component, for one component type. One per type for the
/// whole game, so a delayed call through it needs no delegate bound to the object that asked.
/// </summary>
internal static class SelfCall<TSelf>
    where TSelf : Component
{
    public static readonly Action<Delegate, Component> Caller = static (call, owner) => ((Action<TSelf>)call)((TSelf)owner);
}
