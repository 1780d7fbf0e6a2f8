namespace Platform.Events;

/// <summary>A bindable event with a float argument (a walk speed, an aim value).</summary>
public class FloatEvent : GameEvent<float>;
