namespace Platform.Backends;

/// <summary>A backend that can keep a picture of what it paints.</summary>
public interface IScreenshotSource
{
    /// <summary>Saves the virtual screen as a PNG at the end of the next frame presented.</summary>
    void CaptureNextFrame(string path);
}
