using Platform.Graphics;
using TowerDuelGame;
using TowerDuelGame.Art;

namespace TowerDuel.Packaging;

/// <summary>
/// The game's icon, drawn from the kit: the first character standing in front of the tower, on the sky colour
/// of the title, so a player recognises the window in a taskbar among others.
/// </summary>
public static class AppIcon
{
    /// <summary>What the window asks for: large enough for a high-density taskbar.</summary>
    public const int WindowSize = 64;

    /// <summary>The sizes the Windows icon file carries, largest first.</summary>
    public static readonly int[] IcoSizes = [256, 48, 32, 16];

    /// <summary>The sizes the macOS icon file carries: Finder picks among them up to a Retina 512 x 512.</summary>
    public static readonly int[] IcnsSizes = [128, 256, 512, 1024];

    /// <summary>The PNG set beside the Linux binary for the desktop entry.</summary>
    public const int PngSize = 256;

    private static readonly Color32 Sky = new(70, 132, 200);
    private static readonly Color32 Rim = new(32, 48, 84);

    public static Texture Paint(Kit kit, int size)
    {
        var icon = new Texture("Icon", size, size);
        // A rounded tile: the corners stay clear so the icon sits on any panel colour.
        int corner = Math.Max(1, size / 8);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                if (!InsideRoundedSquare(x, y, size, corner)) continue;
                bool edge = !InsideRoundedSquare(x, y, size, corner, inset: Math.Max(1, size / 32));
                icon[x, y] = edge ? Rim : Sky;
            }
        }

        var tower = kit.Sprite(ArtNames.Tower);
        var hero = kit.Clips[ArtNames.RoleIdle(ArtNames.PlayerRole(1))].Frames[0];
        Stamp(icon, tower, left: size * 0.52f, bottom: size * 0.94f, height: size * 0.82f);
        Stamp(icon, hero, left: size * 0.10f, bottom: size * 0.94f, height: size * 0.62f);
        return icon;
    }

    private static bool InsideRoundedSquare(int x, int y, int size, int corner, int inset = 0)
    {
        int low = inset, high = size - 1 - inset, r = Math.Max(1, corner - inset);
        if (x < low || y < low || x > high || y > high) return false;
        int cx = Math.Clamp(x, low + r, high - r), cy = Math.Clamp(y, low + r, high - r);
        int dx = x - cx, dy = y - cy;
        return dx * dx + dy * dy <= r * r;
    }

    // Nearest-neighbour scaling keeps the pixel art crisp; only opaque-enough pixels are laid over the tile.
    private static void Stamp(Texture target, Sprite sprite, float left, float bottom, float height)
    {
        var region = sprite.Region;
        float scale = height / region.Height;
        int width = (int)MathF.Round(region.Width * scale);
        int tall = (int)MathF.Round(height);
        int x0 = (int)MathF.Round(left), y0 = (int)MathF.Round(bottom) - tall;
        for (int y = 0; y < tall; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int tx = x0 + x, ty = y0 + y;
                if (tx < 0 || ty < 0 || tx >= target.Width || ty >= target.Height) continue;
                int sx = region.X + Math.Min(region.Width - 1, (int)(x / scale));
                int sy = region.Y + Math.Min(region.Height - 1, (int)(y / scale));
                var pixel = sprite.Texture[sx, sy];
                if (pixel.A >= 128 && target[tx, ty].A != 0) target[tx, ty] = pixel with { A = 255 };
            }
        }
    }
}
