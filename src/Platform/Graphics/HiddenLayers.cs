namespace Platform.Graphics;

/// <summary>
/// Drops what a frame would paint only to paint over it: everything before a run of upright, fully opaque
/// pictures and rectangles that together cover the whole screen (a menu's backdrop over the world). What
/// comes after the run is kept as it is.
/// </summary>
internal static class HiddenLayers
{
    // A cover is a handful of pieces (a backdrop in two halves, say); longer runs are not looked into.
    private const int MaxPieces = 6;
    private const float Screen = 0f;

    public static void Drop(DrawList list, float screenWidth, float screenHeight)
    {
        int runStart = -1, firstKept = 0, depth = 0;
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var command = ref list[i];
            if (command.Kind == DrawKind.BeginClip) depth++;
            else if (command.Kind == DrawKind.EndClip) depth = Math.Max(0, depth - 1);

            if (depth > 0 || !IsOpaqueUpright(command))
            {
                runStart = -1;
                continue;
            }
            if (runStart < 0) runStart = i;
            // The shortest run that ends here and covers the screen hides the most.
            for (int start = i; start >= Math.Max(runStart, i - MaxPieces + 1); start--)
            {
                if (!Covers(list, start, i, screenWidth, screenHeight)) continue;
                firstKept = start;
                break;
            }
        }
        list.RemoveFirst(firstKept);
    }

    /// <summary>
    /// True when the list opens with a run of opaque pieces that together cover the whole screen (after
    /// <see cref="Drop"/>, a cover is where the list starts): whatever the target held before is painted over.
    /// </summary>
    public static bool OpensWithCover(DrawList list, float screenWidth, float screenHeight)
    {
        for (int end = 0; end < Math.Min(list.Count, MaxPieces); end++)
        {
            if (!IsOpaqueUpright(list[end])) return false;
            if (Covers(list, 0, end, screenWidth, screenHeight)) return true;
        }
        return false;
    }

    /// <summary>An upright picture or rectangle whose every pixel, tint included, is fully opaque.</summary>
    public static bool IsOpaqueUpright(in DrawCommand command)
    {
        if (command.Tint.A < 1f) return false;
        if (command.Kind == DrawKind.Rectangle) return true;
        if (command.Kind != DrawKind.Sprite || command.Texture is null) return false;
        if (command.Rotation != 0f && command.Rotation % 360f != 0f) return false;
        var s = command.Source;
        // Mirrored pieces have negative sizes; the pixels they read are the same either way.
        float left = s.Width < 0 ? s.X + s.Width : s.X, top = s.Height < 0 ? s.Y + s.Height : s.Y;
        var region = new PixelRect((int)MathF.Floor(left), (int)MathF.Floor(top),
            (int)MathF.Ceiling(left + MathF.Abs(s.Width)) - (int)MathF.Floor(left),
            (int)MathF.Ceiling(top + MathF.Abs(s.Height)) - (int)MathF.Floor(top));
        return command.Texture.IsOpaque(region);
    }

    /// <summary>Whether the commands from <paramref name="start"/> to <paramref name="end"/> leave no screen pixel uncovered.</summary>
    private static bool Covers(DrawList list, int start, int end, float width, float height)
    {
        // Every piece is an upright rectangle, so the screen is covered when each cell of the grid their
        // edges make lies inside one of them.
        Span<float> xs = stackalloc float[2 * MaxPieces + 2];
        Span<float> ys = stackalloc float[2 * MaxPieces + 2];
        int nx = 0, ny = 0;
        xs[nx++] = Screen;
        xs[nx++] = width;
        ys[ny++] = Screen;
        ys[ny++] = height;
        for (int i = start; i <= end; i++)
        {
            var r = Bounds(list[i]);
            if (r.X > Screen && r.X < width) xs[nx++] = r.X;
            if (r.X + r.Width > Screen && r.X + r.Width < width) xs[nx++] = r.X + r.Width;
            if (r.Y > Screen && r.Y < height) ys[ny++] = r.Y;
            if (r.Y + r.Height > Screen && r.Y + r.Height < height) ys[ny++] = r.Y + r.Height;
        }
        xs[..nx].Sort();
        ys[..ny].Sort();
        for (int a = 0; a + 1 < nx; a++)
        {
            if (xs[a + 1] <= xs[a]) continue;
            float cx = (xs[a] + xs[a + 1]) / 2f;
            for (int b = 0; b + 1 < ny; b++)
            {
                if (ys[b + 1] <= ys[b]) continue;
                float cy = (ys[b] + ys[b + 1]) / 2f;
                bool inside = false;
                for (int i = start; i <= end && !inside; i++)
                {
                    var r = Bounds(list[i]);
                    inside = cx >= r.X && cx <= r.X + r.Width && cy >= r.Y && cy <= r.Y + r.Height;
                }
                if (!inside) return false;
            }
        }
        return true;
    }

    /// <summary>Where an upright command lands: a sprite's destination sits at its origin, a rectangle's at its corner.</summary>
    private static RectangleF Bounds(in DrawCommand command) => command.Kind == DrawKind.Sprite
        ? new RectangleF(command.Destination.X - command.Origin.X, command.Destination.Y - command.Origin.Y,
            command.Destination.Width, command.Destination.Height)
        : command.Destination;
}
