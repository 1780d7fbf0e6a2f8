using System.Numerics;

namespace Platform.UI;

/// <summary>
/// UI objects live in canvas space: virtual-screen pixels with the origin at the bottom left and y up, so a
/// label that rises has a growing y. Input and draw commands use the screen's y-down pixels; this converts.
/// </summary>
public static class CanvasSpace
{
    public static Vector2 ToScreen(Vector3 canvasPoint) => new(canvasPoint.X, Application.VirtualHeight - canvasPoint.Y);

    public static Vector3 FromScreen(Vector2 screenPoint) => new(screenPoint.X, Application.VirtualHeight - screenPoint.Y, 0f);
}
