using Microsoft.Extensions.Logging;
using Platform.Backends;
using Platform.Graphics;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// Saves a frame of the virtual screen as a 1280 x 720 PNG, whatever the window's size: the frame is
/// painted a second time, one to one, into an off-screen target that is then read back.
/// </summary>
internal sealed class ScreenCapture(ILogger log) : IDisposable
{
    private RenderTexture2D _target;
    private bool _hasTarget;

    public string? PendingPath { get; set; }

    public void SavePending(DrawList frame, FramePainter painter)
    {
        if (PendingPath is not string path) return;
        PendingPath = null;

        if (!_hasTarget)
        {
            _target = Raylib_cs.Raylib.LoadRenderTexture(Letterbox.VirtualWidth, Letterbox.VirtualHeight);
            _hasTarget = true;
        }

        Raylib_cs.Raylib.BeginTextureMode(_target);
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        painter.Paint(frame, Letterbox.Identity);
        Raylib_cs.Raylib.EndTextureMode();

        var image = Raylib_cs.Raylib.LoadImageFromTexture(_target.Texture);
        // GL targets store the bottom row first.
        Raylib_cs.Raylib.ImageFlipVertical(ref image);
        // Blending writes alpha too, so half-transparent sprites leave holes in the target's alpha; the
        // screen shows them opaque, and so must the picture.
        Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        string? folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        bool saved = Raylib_cs.Raylib.ExportImage(image, path);
        Raylib_cs.Raylib.UnloadImage(image);

        if (saved) log.LogInformation("Saved a picture of the screen to {Path}", path);
        else log.LogError("Could not save the picture of the screen to {Path}", path);
    }

    public void Dispose()
    {
        if (_hasTarget) Raylib_cs.Raylib.UnloadRenderTexture(_target);
        _hasTarget = false;
    }
}
