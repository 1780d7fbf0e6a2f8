using Platform.Animation;
using Platform.Audio;
using Platform.Graphics;
using TowerDuelGame.Art;
using TowerDuelGame.Sound;

namespace TowerDuelGame;

/// <summary>
/// The game's art and sound, all made in code at start-up from a seed: texture pages, sprites, animation clips
/// and audio clips, looked up by name, plus the arrays the scene's components hold in a fixed order.
/// </summary>
public sealed class Kit
{
    /// <summary>The seed the game ships with; any seed gives a complete kit, the same seed the same pixels.</summary>
    public const int DefaultSeed = 1987;

    private readonly ArtSet _art;
    private readonly Dictionary<string, AudioClip> _sounds;

    internal Kit(ArtSet art, Dictionary<string, AudioClip> sounds)
    {
        _art = art;
        _sounds = sounds;
        BackgroundSprites = Pick(art.Sprites, BackgroundNames());
        HudSprites = Pick(art.Sprites, [ArtNames.HudShieldReady, ArtNames.HudShieldUsed, ArtNames.HudShotgunReady,
            ArtNames.HudShotgunUsed, ArtNames.HudReviveReady, ArtNames.HudReviveUsed]);
        ShopTabSprites = Pick(art.Sprites, [ArtNames.ShopTab(0, true), ArtNames.ShopTab(0, false), ArtNames.ShopTab(1, true),
            ArtNames.ShopTab(1, false), ArtNames.ShopTab(2, true), ArtNames.ShopTab(2, false)]);
        PauseSprites = Pick(art.Sprites, [ArtNames.IconPause, ArtNames.IconPaused]);
        NoticeSprites = Pick(art.Sprites, [ArtNames.NoticeDoubleGold, ArtNames.NoticeShield, ArtNames.NoticeMiss,
            ArtNames.NoticeGoldLoss, ArtNames.NoticeShotgun, ArtNames.NoticeRevive]);
        BackgroundMusic = [sounds[SoundNames.TitleMusic], sounds[SoundNames.GameMusic]];
        ChargeTones = Array.ConvertAll(SoundNames.ChargeTones, name => sounds[name]);
    }

    /// <summary>The weapons' charge tone, one clip per step of the rise, lowest first.</summary>
    public AudioClip[] ChargeTones { get; }

    public static Kit Build(int seed = DefaultSeed)
    {
        // The art, the effects and each song share nothing and draw from their own seeded streams, so they are
        // made side by side on the thread pool: the kit comes out exactly as it would one piece after another,
        // in the time of the slowest piece.
        var art = Task.Run(() => ArtBuilder.Build(seed));
        var effects = Task.Run(() => SoundEffects.Build(seed).ToList());
        var title = Task.Run(() => Songs.RenderTitle(seed));
        var game = Task.Run(() => Songs.RenderGame(seed));
        Task.WaitAll(art, effects, title, game);

        var sounds = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var clip in effects.Result) sounds.Add(clip.Name, clip);
        sounds.Add(title.Result.Name, title.Result);
        sounds.Add(game.Result.Name, game.Result);
        return new Kit(art.Result, sounds);
    }

    public IReadOnlyList<Texture> Textures => _art.Textures;
    public IReadOnlyDictionary<string, Sprite> Sprites => _art.Sprites;
    public IReadOnlyDictionary<string, AnimationClip> Clips => _art.Clips;
    public IReadOnlyDictionary<string, AudioClip> Sounds => _sounds;

    /// <summary>Where each character's weapon and fire point go, by role name ("Player1" ... "Enemy").</summary>
    public IReadOnlyDictionary<string, RoleRig> Rigs => _art.Rigs;

    /// <summary>The four background sets of four sprites (floor, layer 2, layer 3, layer 4): set k at 4(k - 1).</summary>
    public IReadOnlyList<Sprite> BackgroundSprites { get; }

    /// <summary>HUD sprites: shield ready, shield in use, shotgun ready, shotgun used, revive ready, revive used.</summary>
    public IReadOnlyList<Sprite> HudSprites { get; }

    /// <summary>Shop tabs, selected then unselected: roles, gold, items.</summary>
    public IReadOnlyList<Sprite> ShopTabSprites { get; }

    /// <summary>The pause button: normal, then while the game is paused.</summary>
    public IReadOnlyList<Sprite> PauseSprites { get; }

    /// <summary>The notices: double gold, shield, miss, gold loss.</summary>
    public IReadOnlyList<Sprite> NoticeSprites { get; }

    /// <summary>Music: title and shop first, then the game.</summary>
    public IReadOnlyList<AudioClip> BackgroundMusic { get; }

    public Sprite Sprite(string name) => Find(_art.Sprites, name, "sprite");
    public AnimationClip Clip(string name) => Find(_art.Clips, name, "animation clip");
    public AudioClip Sound(string name) => Find(_sounds, name, "sound");

    /// <summary>The firing sound that suits a kind of shot.</summary>
    public AudioClip FireSound(ShotKind shot) => Sound(ShotCatalog.Of(shot).FireSound);

    private static T Find<T>(IReadOnlyDictionary<string, T> items, string name, string kind) =>
        items.TryGetValue(name, out var item)
            ? item
            : throw new KeyNotFoundException($"The kit has no {kind} named '{name}'.");

    private static List<string> BackgroundNames()
    {
        var names = new List<string>();
        for (int set = 1; set <= 4; set++)
        {
            names.Add(ArtNames.BackgroundFloor(set));
            for (int layer = 2; layer <= 4; layer++) names.Add(ArtNames.BackgroundLayer(set, layer));
        }
        return names;
    }

    private static Sprite[] Pick(IReadOnlyDictionary<string, Sprite> sprites, IReadOnlyList<string> names)
    {
        var picked = new Sprite[names.Count];
        for (int i = 0; i < names.Count; i++) picked[i] = sprites[names[i]];
        return picked;
    }
}
