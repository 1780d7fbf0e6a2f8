using System.Numerics;

namespace Platform.Graphics;

/// <summary>
/// The orthographic view of the world, drawn into a centred column of the virtual screen whose shape is
/// the camera's aspect (width over height): 9:16 gives the 405 x 720 column at x 437.5 to 842.5. Screen
/// points here are virtual pixels from the top left, y down, as input reports them.
/// </summary>
public sealed class Camera : Component
{
    private SceneGraphics? _graphics;

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Width over height of the view.</summary>
    public float Aspect { get; set; } = 0.5625f;

    /// <summary>
    /// Shifts the picture, in world units, without moving the camera: what rides with the camera (its children,
    /// their colliders) stays where it is while the view looks a little to one side.
    /// </summary>
    public Vector2 ViewOffset { get; set; }

    /// <summary>Fills the whole virtual screen behind the world (the side panels sit on it).</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>The first enabled camera of the scene, the one whose background clears the screen.</summary>
    public static Camera? MainOf(Scene scene)
    {
        var graphics = SceneGraphics.Find(scene);
        return graphics is { Cameras.Count: > 0 } ? graphics.Cameras[0] : null;
    }

    /// <summary>The column of the virtual screen the world is drawn into: as tall as the screen unless the aspect is wider than it.</summary>
    public RectangleF Viewport
    {
        get
        {
            const float screenWidth = Application.VirtualWidth, screenHeight = Application.VirtualHeight;
            float aspect = Aspect > 0f ? Aspect : 1f;
            float width = screenHeight * aspect, height = screenHeight;
            if (width > screenWidth)
            {
                width = screenWidth;
                height = screenWidth / aspect;
            }
            return new RectangleF((screenWidth - width) / 2f, (screenHeight - height) / 2f, width, height);
        }
    }

    /// <summary>Virtual pixels per world unit: 72 at the usual size of 5.</summary>
    public float PixelsPerUnit => OrthographicSize > 0f ? Viewport.Height / (2f * OrthographicSize) : 0f;

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var view = CurrentView();
        return view.ToScreen(new Vector2(world.X, world.Y));
    }

    /// <summary>The world point under a screen point, at the camera's depth.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var view = CurrentView();
        Vector2 offset = new((screen.X - view.CentreX) / view.Scale, (view.CentreY - screen.Y) / view.Scale);
        Vector2 world = Angles.Rotate(offset, view.AngleDegrees) + view.Position;
        return new Vector3(world, Transform.Position.Z);
    }

    internal CameraView CurrentView()
    {
        var viewport = Viewport;
        var position = Transform.Position;
        return new CameraView(new Vector2(position.X, position.Y) + ViewOffset, Transform.WorldAngleZ, PixelsPerUnit,
            viewport.X + viewport.Width / 2f, viewport.Y + viewport.Height / 2f, viewport);
    }

    protected internal override void Awake() => _graphics = SceneGraphics.For(Scene);

    protected internal override void OnEnable() => _graphics!.Cameras.Add(this);

    protected internal override void OnDisable() => _graphics!.Cameras.Remove(this);
}
