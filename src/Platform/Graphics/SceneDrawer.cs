using System.Numerics;
using Platform.UI;

namespace Platform.Graphics;

/// <summary>
/// Turns the scene's cameras, sprite renderers and UI into the frame's draw list: the screen cleared with
/// the main camera's background, each camera's column with the world sprites in sorting order, then the
/// canvases in sorting order, each in hierarchy order; whatever an opaque screen-wide layer hides is left out.
/// </summary>
internal sealed class SceneDrawer
{
    private static readonly RectangleF WholeScreen = new(0f, 0f, Application.VirtualWidth, Application.VirtualHeight);

    public void Fill(Scene scene, DrawList list)
    {
        list.Clear();
        var graphics = SceneGraphics.Find(scene);
        var cameras = graphics?.Cameras;
        var background = cameras is { Count: > 0 } ? cameras[0].BackgroundColor : Color.Black;
        list.Add(new DrawCommand { Kind = DrawKind.Rectangle, Destination = WholeScreen, Tint = background });
        if (graphics is null) return;

        foreach (var camera in graphics.Cameras) DrawWorld(camera.CurrentView(), graphics.Renderers, list);

        var canvases = graphics.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            // A canvas inside another canvas is drawn in its parent's hierarchy walk, not on its own.
            if (!canvas.IsNested) UiDrawer.Draw(canvas, list);
        }
        HiddenLayers.Drop(list, Application.VirtualWidth, Application.VirtualHeight);
    }

    private static void DrawWorld(in CameraView view, SortedRegistry<SpriteRenderer> renderers, DrawList list)
    {
        var viewport = view.Viewport;
        list.Add(new DrawCommand { Kind = DrawKind.BeginClip, Destination = viewport });
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Sprite is { } sprite && renderer.Color.A > 0f) DrawSprite(view, renderer, sprite, list);
        }
        list.Add(new DrawCommand { Kind = DrawKind.EndClip });
    }

    private static void DrawSprite(in CameraView view, SpriteRenderer renderer, Sprite sprite, DrawList list)
    {
        var transform = renderer.Transform;
        Vector3 position = transform.Position;
        Vector3 scale = transform.LossyScale;
        float unitsToPixels = view.Scale / sprite.PixelsPerUnit;
        float width = sprite.Region.Width * unitsToPixels * MathF.Abs(scale.X);
        float height = sprite.Region.Height * unitsToPixels * MathF.Abs(scale.Y);
        // A negative scale mirrors just as the flip switches do; both together cancel out.
        bool flipX = renderer.FlipX ^ (scale.X < 0f);
        bool flipY = renderer.FlipY ^ (scale.Y < 0f);
        if (!SpritePiece.Cut(sprite.Region, sprite.Pivot, width, height, flipX, flipY,
                renderer.FillAxis, renderer.FillAmount, renderer.FillsFromFarSide, out var source, out var size, out var origin))
        {
            return;
        }

        Vector2 screen = view.ToScreen(new Vector2(position.X, position.Y));
        if (IsOutside(view.Viewport, screen, size, origin)) return;
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Texture = sprite.Texture,
            Source = source,
            Destination = new RectangleF(screen.X, screen.Y, size.X, size.Y),
            Origin = origin,
            // World angles turn counter-clockwise with y up; the screen turns clockwise with y down.
            Rotation = view.AngleDegrees - transform.WorldAngleZ,
            Tint = renderer.Color,
        });
    }

    /// <summary>True when no turn of the piece about its pivot can reach into the viewport.</summary>
    private static bool IsOutside(RectangleF viewport, Vector2 pivot, Vector2 size, Vector2 origin)
    {
        float reachX = MathF.Max(MathF.Abs(origin.X), MathF.Abs(size.X - origin.X));
        float reachY = MathF.Max(MathF.Abs(origin.Y), MathF.Abs(size.Y - origin.Y));
        float reach = MathF.Sqrt(reachX * reachX + reachY * reachY);
        return pivot.X + reach < viewport.X || pivot.X - reach > viewport.X + viewport.Width
            || pivot.Y + reach < viewport.Y || pivot.Y - reach > viewport.Y + viewport.Height;
    }
}
