using RayColor = Raylib_cs.Color;

namespace Platform.Raylib;

/// <summary>Converts the engine's float tints to the byte colours raylib draws with.</summary>
internal static class RaylibColors
{
    public static RayColor ToRaylib(this Graphics.Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float value) => (byte)Math.Clamp((int)(value * 255f + 0.5f), 0, 255);
}
