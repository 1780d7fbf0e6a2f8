using Platform.Graphics;
using TowerDuelGame;

namespace TowerDuel.Packaging;

/// <summary>
/// The icon files that ship beside the game: a PNG for the Linux desktop entry and an .ico for the Windows
/// executable. They are drawn from the kit and kept in packaging/icons; a test keeps them in step with the kit.
/// </summary>
public static class IconFiles
{
    public const string PngName = "tower-duel.png";
    public const string IcoName = "tower-duel.ico";

    public static byte[] Png(Kit kit) => PngEncoder.Encode(AppIcon.Paint(kit, AppIcon.PngSize));

    public static byte[] Ico(Kit kit) =>
        IcoEncoder.Encode([.. AppIcon.IcoSizes.Select(size => (size, PngEncoder.Encode(AppIcon.Paint(kit, size))))]);

    /// <summary>Writes both files into <paramref name="folder"/>.</summary>
    public static void Write(string folder)
    {
        var kit = Kit.Build();
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, PngName), Png(kit));
        File.WriteAllBytes(Path.Combine(folder, IcoName), Ico(kit));
    }
}
