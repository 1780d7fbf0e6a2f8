using Platform;
using Platform.Events;

namespace Manager;

/// <summary>A bindable event whose listeners get the scene object it is raised with, or none (a character's attack).</summary>
public class EventGameObject : GameEvent<GameObject?>;
