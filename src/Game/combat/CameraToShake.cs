using Platform;

/// <summary>
/// The slot the camera's shake is set in. Switching the component on starts a shake, switching it off ends one;
/// the variants decide how it swings.
/// </summary>
public class CameraToShake : Component;
