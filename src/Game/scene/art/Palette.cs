using Platform.Graphics;

namespace TowerDuelGame.Art;

/// <summary>
/// The game's one palette. Every painter takes its colours from these ramps so that characters, scenery and
/// screens read as one set; translucency is added only through alpha on these colours.
/// </summary>
public static class Palette
{
    /// <summary>The outline colour: a deep blue-black rather than pure black, softer against the skies.</summary>
    public static readonly Color32 Ink = Color32.FromHex(0x16121f);

    public static readonly Color32 White = Color32.FromHex(0xfbf7ef);

    public static readonly Ramp Neutral = new(0x2a2636, 0x4a4559, 0x777189, 0xaba6bb, 0xdcd8e6);
    public static readonly Ramp Skin = new(0x70402f, 0xae6b4b, 0xe4a57c, 0xf7d1a9);
    public static readonly Ramp DarkSkin = new(0x3f241b, 0x6e4330, 0xa06f4e, 0xc99a70);
    public static readonly Ramp Red = new(0x4a1023, 0x8c1e2e, 0xd13f3c, 0xf47d60);
    public static readonly Ramp Orange = new(0x7e3412, 0xc9601d, 0xf29a38, 0xfcc777);
    public static readonly Ramp Gold = new(0x6e4a12, 0xb9811a, 0xf2c443, 0xfff08f);
    public static readonly Ramp Green = new(0x103624, 0x1d6634, 0x3ba24a, 0x8cd65b, 0xd2f18c);
    public static readonly Ramp Teal = new(0x0c3942, 0x167874, 0x2fbfa5, 0x9ef0d3);
    public static readonly Ramp Blue = new(0x101f4c, 0x244799, 0x3c7ee0, 0x7bbff6, 0xc6ecff);
    public static readonly Ramp Purple = new(0x2b1445, 0x592985, 0x8f50c7, 0xc891ef);
    public static readonly Ramp Pink = new(0x761f57, 0xcf498c, 0xf69bc5);
    public static readonly Ramp Brown = new(0x2c1a12, 0x523021, 0x835037, 0xb47c51, 0xdcad7b);
    public static readonly Ramp Sand = new(0x7f5f35, 0xc29d5a, 0xeed496, 0xfbeec4);
    public static readonly Ramp Stone = new(0x33323f, 0x55546a, 0x83829b, 0xb6b5cc, 0xdedef0);
    public static readonly Ramp Snow = new(0x7d93b5, 0xa9c2dc, 0xd7e7f4, 0xf7fbff);
    public static readonly Ramp Night = new(0x0b0b22, 0x19194a, 0x2b2b6c, 0x454594);

    /// <summary>Ink with an alpha, for shadows laid over other art.</summary>
    public static Color32 Shadow(byte alpha) => Ink with { A = alpha };

    public static Color32 WithAlpha(Color32 colour, byte alpha) => colour with { A = alpha };
}
