using Platform;

/// <summary>A marker the scene keeps on its background art; it does nothing on its own.</summary>
public class UIBackgroundMove : Component
{
}
