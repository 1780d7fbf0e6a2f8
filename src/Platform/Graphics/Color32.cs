namespace Platform.Graphics;

/// <summary>One pixel of a texture: 8-bit red, green, blue and alpha.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 Clear = new(0, 0, 0, 0);

    /// <summary>Reads 0xRRGGBB (opaque) the way palettes are usually written down.</summary>
    public static Color32 FromHex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
