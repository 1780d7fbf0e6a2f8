/*
 * Builds the whole kit from one seed: the painters fill a shared ArtBook with pictures and clip
 * recipes, the packer turns the pictures into pages and sprites, and the recipes are then resolved
 * against those sprites. Painting must be finished before packing, and packing before the clips
 * are built.
 */
using Platform.Animation;
using Platform.Graphics;

namespace TowerDuelGame.Art;

/// <summary>
/// Runs every painter and packs the result. Each painter draws from its own random stream derived from the seed,
/// so adding art to one painter never changes the pixels of another.
/// </summary>
public static class ArtBuilder
{
    public static ArtSet Build(int seed)
    {
        var book = new ArtBook();
        var rigs = new Dictionary<string, RoleRig>();
        foreach (var character in RoleCatalog.Players)
            rigs.Add(character.RoleName, RoleArtPainter.Paint(book, character.Look, faceLeft: false));
        rigs.Add(RoleCatalog.Enemy.RoleName, RoleArtPainter.Paint(book, RoleCatalog.Enemy, faceLeft: true));
        ShotPainter.Paint(book);
        EffectPainter.Paint(book, Stream(seed, 1));
        PickupPainter.Paint(book);
        TowerPainter.Paint(book, Stream(seed, 2));
        BackgroundPainter.Paint(book, Stream(seed, 3));
        SkyPainter.Paint(book, Stream(seed, 4));
        ButtonPainter.Paint(book);
        ShopPainter.Paint(book);
        HudPainter.Paint(book);
        ScreenPainter.Paint(book, Stream(seed, 5));

        var textures = new List<Texture>();
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        // Both calls append to the same lists, so the world pages come first and the sprites of
        // both groups share one set of names.
        AtlasPacker.Pack(book.Entries, AtlasGroup.World, textures, sprites);
        AtlasPacker.Pack(book.Entries, AtlasGroup.Ui, textures, sprites);

        var clips = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        foreach (var recipe in book.Clips)
        {
            var frames = new Sprite[recipe.FrameNames.Count];
            // A recipe that names a frame nobody painted throws here.
            for (int i = 0; i < frames.Length; i++) frames[i] = sprites[recipe.FrameNames[i]];
            clips.Add(recipe.Name, new AnimationClip(recipe.Name, frames, recipe.FramesPerSecond, recipe.Loop));
        }
        return new ArtSet(textures, sprites, clips, rigs);
    }

    /// <summary>
    /// Overflow wraps for large seeds. Each painter number gives another sequence: seed 1 with
    /// painter 2 starts from 7919 + 209458 = 217377.
    /// </summary>
    private static Random Stream(int seed, int painter) => new(unchecked(seed * 7919 + painter * 104729));
}
