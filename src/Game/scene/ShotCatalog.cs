using TowerDuelGame.Art;
using TowerDuelGame.Sound;

namespace TowerDuelGame;

/// <summary>
/// Every kind of shot, one row each: its sprite, the sound its weapon makes firing it, and whether it drops a
/// trail. A kind with no row has no look or sound to fall back on, so asking for one is an error, not another
/// shot's look.
/// </summary>
public static class ShotCatalog
{
    private static readonly Dictionary<ShotKind, ShotEntry> ByKind = Index(
    [
        // The heavy ball and the glowing orb leave a trail: the ball's arc shows, the orb glows behind.
        new(ShotKind.Ball, ArtNames.ShotBall, SoundNames.FireBall, Trail: true),
        new(ShotKind.Arrow, ArtNames.ShotArrow, SoundNames.FireArrow, Trail: false),
        new(ShotKind.Orb, ArtNames.ShotOrb, SoundNames.FireOrb, Trail: true),
        new(ShotKind.Beam, ArtNames.ShotBeam, SoundNames.FireBeam, Trail: false),
        new(ShotKind.Fan, ArtNames.ShotFan, SoundNames.FireFan, Trail: false),
        new(ShotKind.Series, ArtNames.ShotSeries, SoundNames.FireSeries, Trail: false),
        new(ShotKind.Enemy, ArtNames.ShotEnemy, SoundNames.FireEnemy, Trail: false),
    ]);

    /// <summary>The kinds that have a row.</summary>

    public static ShotEntry Of(ShotKind kind) => ByKind.TryGetValue(kind, out var entry)
        ? entry
        : throw new KeyNotFoundException($"The shot catalogue has no row for the shot kind {kind}.");

    private static Dictionary<ShotKind, ShotEntry> Index(ShotEntry[] rows)
    {
        var byKind = new Dictionary<ShotKind, ShotEntry>();
        foreach (var row in rows) byKind.Add(row.Kind, row);
        return byKind;
    }
}

/// <summary>One kind of shot of <see cref="ShotCatalog"/>.</summary>
/// <param name="Sprite">The kit sprite name of its picture.</param>
/// <param name="FireSound">The kit sound name of its weapon's firing sound.</param>
/// <param name="Trail">Whether it drops trail pieces behind it as it flies.</param>
public sealed record ShotEntry(ShotKind Kind, string Sprite, string FireSound, bool Trail);
