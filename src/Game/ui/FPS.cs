using Platform;

/// <summary>Asks the platform for 45 frames a second from the moment the scene is created.</summary>
public class FPS : Component
{
    private const int CappedFrameRate = 45;

    protected override void Awake() => Application.TargetFrameRate = CappedFrameRate;
}
