using System.Numerics;
using Platform.Animation;
using Platform.Graphics;

namespace TowerDuel.Placeholder;

/// <summary>The placeholder scene's pictures, painted in code as a few coloured pixel squares.</summary>
internal static class PlaceholderArt
{
    public const float PixelsPerUnit = 16f;

    /// <summary>An 8 x 8 block: a darker rim around a lighter face, so rotation shows.</summary>
    public static Sprite Block(string name, uint rgb)
    {
        var face = Color32.FromHex(rgb);
        var rim = Shade(face, 0.55f);
        var shine = Shade(face, 1.35f);
        var texture = new Texture(name, 8, 8);
        for (int y = 0; y < 8; y++)
        {
            for (int x = 0; x < 8; x++)
            {
                bool edge = x == 0 || y == 0 || x == 7 || y == 7;
                texture[x, y] = edge ? rim : (x <= 2 && y <= 2 ? shine : face);
            }
        }
        return Sprite.Whole(name, texture, PixelsPerUnit);
    }

    /// <summary>A sky that darkens upwards in bands, 4 x 32 pixels at 4 per unit (1 x 8 units).</summary>
    public static Sprite Sky()
    {
        var texture = new Texture("sky", 4, 32);
        var top = new Vector3(0x2B, 0x3F, 0x6B);
        var bottom = new Vector3(0x7F, 0xA7, 0xD9);
        for (int y = 0; y < 32; y++)
        {
            // Eight bands rather than a smooth blend: it is a pixel-art sky.
            var c = Vector3.Lerp(top, bottom, (y / 4) / 7f);
            for (int x = 0; x < 4; x++) texture[x, y] = new Color32((byte)c.X, (byte)c.Y, (byte)c.Z);
        }
        return Sprite.Whole("sky", texture, 4f);
    }

    /// <summary>A 16 x 4 strip of turf over earth.</summary>
    public static Sprite Floor()
    {
        var texture = new Texture("floor", 16, 4);
        for (int x = 0; x < 16; x++)
        {
            texture[x, 0] = Color32.FromHex(x % 3 == 0 ? 0x8FD14Fu : 0x5FA83Au);
            for (int y = 1; y < 4; y++) texture[x, y] = Color32.FromHex((x + y) % 4 == 0 ? 0x6B4A2Bu : 0x7F5A36u);
        }
        return Sprite.Whole("floor", texture, PixelsPerUnit);
    }

    /// <summary>Four 12 x 12 frames of a ring with a bright spot going round, side by side in one texture.</summary>
    public static AnimationClip SpinnerClip()
    {
        const int size = 12;
        var texture = new Texture("spinner", size * 4, size);
        var ring = Color32.FromHex(0xF2C14Eu);
        var spot = Color32.FromHex(0xFFFFFFu);
        var frames = new Sprite[4];
        for (int frame = 0; frame < 4; frame++)
        {
            float spotAngle = frame * MathF.PI / 2f;
            var spotAt = new Vector2(5.5f + 4f * MathF.Cos(spotAngle), 5.5f - 4f * MathF.Sin(spotAngle));
            for (int y = 0; y < size; y++)
            {
                for (int x = 0; x < size; x++)
                {
                    var p = new Vector2(x, y);
                    float fromCentre = Vector2.Distance(p, new Vector2(5.5f, 5.5f));
                    Color32 pixel = Vector2.Distance(p, spotAt) < 1.6f ? spot
                        : fromCentre is > 3f and < 5.5f ? ring
                        : Color32.Clear;
                    texture[frame * size + x, y] = pixel;
                }
            }
            frames[frame] = new Sprite($"spinner_{frame}", texture, new PixelRect(frame * size, 0, size, size), new Vector2(0.5f, 0.5f), PixelsPerUnit);
        }
        return new AnimationClip("spin", frames, framesPerSecond: 8f, loop: true);
    }

    /// <summary>A 12 x 6 button face with a lighter top edge.</summary>
    public static Sprite ButtonFace()
    {
        var texture = new Texture("button", 12, 6);
        for (int y = 0; y < 6; y++)
        {
            for (int x = 0; x < 12; x++)
            {
                bool edge = x == 0 || y == 0 || x == 11 || y == 5;
                texture[x, y] = Color32.FromHex(edge ? 0x1F3B5Cu : y == 1 ? 0x6FA8DCu : 0x3D78B8u);
            }
        }
        return Sprite.Whole("button", texture, PixelsPerUnit);
    }

    private static Color32 Shade(Color32 c, float factor) =>
        new(Scale(c.R, factor), Scale(c.G, factor), Scale(c.B, factor), c.A);

    private static byte Scale(byte value, float factor) => (byte)Math.Clamp((int)(value * factor), 0, 255);
}
