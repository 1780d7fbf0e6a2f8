using Platform.Events;

namespace Manager;

/// <summary>A bindable event whose listeners get the float it is raised with (a character's walk request).</summary>
public class EventFloat : GameEvent<float>;
