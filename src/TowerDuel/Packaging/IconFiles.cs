using Platform.Graphics;
using TowerDuelGame;

namespace TowerDuel.Packaging;

/// <summary>
/// The icon files that ship with the game: a PNG for the Linux desktop entry, an .ico for the Windows
/// executable and an .icns for the macOS app bundle. They are drawn from the kit and kept in packaging/icons;
/// a test keeps them in step with the kit.
/// </summary>
public static class IconFiles
{
    public const string PngName = "tower-duel.png";
    public const string IcoName = "tower-duel.ico";
    public const string IcnsName = "tower-duel.icns";

    public static byte[] Png(Kit kit) => PngEncoder.Encode(AppIcon.Paint(kit, AppIcon.PngSize));

    public static byte[] Ico(Kit kit) =>
        IcoEncoder.Encode([.. AppIcon.IcoSizes.Select(size => (size, PngEncoder.Encode(AppIcon.Paint(kit, size))))]);

    public static byte[] Icns(Kit kit) =>
        IcnsEncoder.Encode([.. AppIcon.IcnsSizes.Select(size => (size, PngEncoder.Encode(AppIcon.Paint(kit, size))))]);

    /// <summary>Writes the three files into <paramref name="folder"/>.</summary>
    public static void Write(string folder)
    {
        var kit = Kit.Build();
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, PngName), Png(kit));
        File.WriteAllBytes(Path.Combine(folder, IcoName), Ico(kit));
        File.WriteAllBytes(Path.Combine(folder, IcnsName), Icns(kit));
    }
}
