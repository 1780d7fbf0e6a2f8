/*
 * Builds whole kits from chosen seeds and compares them through a table of 64-bit fingerprints,
 * one for each texture, sound and sprite. Fingerprints fills that table and Hash reduces raw pixel
 * or sample bytes to one number. One test demands equal tables for equal seeds, the other demands
 * some change between seeds while the names stay put. The shared fixture is not used, because each
 * test needs two separate builds.
 */
using System.Runtime.InteropServices;

namespace Game.Tests.Kit;

/// <summary>The kit is a pure function of its seed: same seed, same pixels and samples.</summary>
public sealed class KitDeterminismTests
{
    /// <summary>
    /// The prefix in each key keeps a texture, a sound and a sprite of the same name from
    /// overwriting one another.
    /// </summary>
    private static Dictionary<string, ulong> Fingerprints(TowerDuelGame.Kit kit)
    {
        var result = new Dictionary<string, ulong>();
        foreach (var texture in kit.Textures)
            result["texture:" + texture.Name] = Hash(MemoryMarshal.AsBytes(texture.Pixels.AsSpan()));
        foreach (var (name, clip) in kit.Sounds)
            result["sound:" + name] = Hash(MemoryMarshal.AsBytes(clip.Samples.AsSpan()));
        // HashCode is seeded afresh in each process, so these sprite values can be compared within
        // one run but must not be stored as expected numbers.
        foreach (var (name, sprite) in kit.Sprites)
            result["sprite:" + name] = (ulong)HashCode.Combine(sprite.Texture.Name, sprite.Region, sprite.Pivot);
        return result;
    }

    private static ulong Hash(ReadOnlySpan<byte> bytes)
    {
        // FNV-1a: enough to tell two renders apart, and needs no package.
        ulong h = 14695981039346656037UL;
        // The multiplication is meant to wrap modulo 2^64, which relies on unchecked arithmetic.
        // XOR comes before the multiplication, so the order of the bytes matters as well as their
        // values.
        foreach (byte b in bytes) h = (h ^ b) * 1099511628211UL;
        return h;
    }

    [Fact]
    public void SameSeedGivesTheSamePixelsAndSamples()
    {
        var first = Fingerprints(TowerDuelGame.Kit.Build(42));
        var second = Fingerprints(TowerDuelGame.Kit.Build(42));
        // Equal key sets are settled first, so the lookup in the second table below finds every
        // name and neither build can hold an extra entry.
        Assert.Equal(first.Keys.Order(), second.Keys.Order());
        foreach (var (name, hash) in first) Assert.True(hash == second[name], $"{name} differs between two builds");
    }

    [Fact]
    public void AnotherSeedChangesTheSeededArtButNotTheCatalogue()
    {
        var a = TowerDuelGame.Kit.Build(1);
        var b = TowerDuelGame.Kit.Build(2);
        Assert.Equal(a.Sprites.Keys.Order(), b.Sprites.Keys.Order());
        Assert.Equal(a.Sounds.Keys.Order(), b.Sounds.Keys.Order());
        var fa = Fingerprints(a);
        var fb = Fingerprints(b);
        // One differing texture and one differing sound are enough, since art that does not depend
        // on the seed may stay the same.
        Assert.Contains(fa.Keys, key => key.StartsWith("texture:", StringComparison.Ordinal) && fa[key] != fb[key]);
        Assert.Contains(fa.Keys, key => key.StartsWith("sound:", StringComparison.Ordinal) && fa[key] != fb[key]);
    }
}
