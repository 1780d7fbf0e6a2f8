namespace Platform.Events;

/// <summary>A bindable event with a scene-object argument.</summary>
public class ObjectEvent : GameEvent<GameObject?>;
