using Platform.Graphics;

namespace TowerDuelGame.Art;

/// <summary>What scenery a background set grows: its kind of plants or props.</summary>
public enum Flora
{
    RoundTrees,
    Cacti,
    Pines,
    DeadTrees,
}

/// <summary>The colours and props of one background set.</summary>
public sealed record BackdropTheme(
    Ramp Sky,
    Ramp Far,
    Ramp Mid,
    Ramp Near,
    Ramp Ground,
    Ramp Soil,
    Color32 SkyLight,
    bool Night,
    Flora Flora)
{
    public static readonly IReadOnlyList<BackdropTheme> Sets =
    [
        // Meadow at midday.
        new(new Ramp(0x3c7ee0, 0x5aa0ec, 0x7bbff6, 0xa5d9fb, 0xc6ecff), new Ramp(0x592985, 0x6e5aa8, 0x8f8cc7, 0xb6b5e0),
            Palette.Green, Palette.Green, Palette.Green, Palette.Brown, Palette.Gold[3], false, Flora.RoundTrees),
        // Desert at sunset.
        new(new Ramp(0x4e1f4f, 0x8d3457, 0xd25d55, 0xf59c5c, 0xfcd08a), new Ramp(0x4a1023, 0x6e2440, 0x8d3457, 0xb04a4f),
            Palette.Sand, new Ramp(0x1d6634, 0x3ba24a, 0x8cd65b), Palette.Sand, Palette.Orange, Palette.Gold[3], false, Flora.Cacti),
        // Snowfield under a pale sky.
        new(new Ramp(0x7bbff6, 0xa9c2dc, 0xc6ecff, 0xd7e7f4, 0xf7fbff), new Ramp(0x55546a, 0x83829b, 0xb6b5cc, 0xf7fbff),
            Palette.Snow, new Ramp(0x0c3942, 0x167874, 0x2fbfa5), Palette.Snow, Palette.Stone, Palette.White, false, Flora.Pines),
        // Haunted night.
        new(new Ramp(0x0b0b22, 0x19194a, 0x2b2b6c, 0x454594), new Ramp(0x0b0b22, 0x2b1445, 0x3b1f5e, 0x592985),
            new Ramp(0x19194a, 0x2b2b6c, 0x454594, 0x6e5aa8), new Ramp(0x0b0b22, 0x2b1445, 0x592985),
            Palette.Purple, Palette.Stone, Palette.Snow[3], true, Flora.DeadTrees),
    ];
}
