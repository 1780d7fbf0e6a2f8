using System.Numerics;

namespace Platform.Graphics;

/// <summary>A camera's mapping from world to virtual screen, read once per frame so each sprite costs a few multiplies.</summary>
internal readonly struct CameraView
{
    private readonly float _cos;
    private readonly float _sin;

    public CameraView(Vector2 position, float angleDegrees, float scale, float centreX, float centreY, RectangleF viewport)
    {
        Position = position;
        AngleDegrees = angleDegrees;
        Scale = scale;
        CentreX = centreX;
        CentreY = centreY;
        Viewport = viewport;
        float radians = angleDegrees * Angles.DegToRad;
        _cos = PortableMath.Cos(radians);
        _sin = PortableMath.Sin(radians);
    }

    public Vector2 Position { get; }
    public float AngleDegrees { get; }

    /// <summary>Virtual pixels per world unit.</summary>
    public float Scale { get; }

    public float CentreX { get; }
    public float CentreY { get; }
    public RectangleF Viewport { get; }

    public Vector2 ToScreen(Vector2 world)
    {
        // Into the camera's own axes (undoing its turn), then y flips: the world's y is up, the screen's down.
        float dx = world.X - Position.X, dy = world.Y - Position.Y;
        float x = dx * _cos + dy * _sin;
        float y = -dx * _sin + dy * _cos;
        return new Vector2(CentreX + x * Scale, CentreY - y * Scale);
    }
}
