/*
 * Checks that the built kit holds the sprites, clips, sounds and ordered sprite lists under the
 * exact names and positions written out here. The tests take their kit from the shared fixture and
 * only read it, so they can run in any order. Most rows look one name up and compare the name on
 * the returned object, while the list tests compare whole sequences because position carries the
 * meaning. The last tests cover failed lookups and use reflection to hold the name constants
 * against the kit's dictionaries.
 */
using Game.Tests.Support;
using TowerDuelGame;
using TowerDuelGame.Art;
using TowerDuelGame.Sound;

namespace Game.Tests.Kit;

/// <summary>Every sprite, clip and sound the scene asks for is in the kit, under the name the scene uses.</summary>
public sealed class KitCatalogueTests(KitFixture fixture) : IClassFixture<KitFixture>
{
    private TowerDuelGame.Kit Kit => fixture.Kit;

    /// <summary>
    /// Supplies one row per role name. It has to stay public and static, because MemberData finds
    /// it by reflection.
    /// </summary>
    public static TheoryData<string> RoleNames => CharacterRows.RoleNames();

    [Theory]
    [MemberData(nameof(RoleNames))]
    public void EveryRoleHasItsClipsWeaponAndDebris(string role)
    {
        // Clip names are the role name plus a suffix, so a role called "Enemy" is looked up as
        // "Enemy_die".
        var die = Kit.Clip(role + "_die");
        Assert.Equal(role + "_die", die.Name);
        // Dying plays once, while idle and walk repeat; a change to either setting fails here for
        // the role concerned.
        Assert.False(die.Loop);
        Assert.True(Kit.Clip(role + "_idle").Loop);
        Assert.True(Kit.Clip(role + "_walk").Loop);
        Assert.True(Kit.Clip(role + "_walk").Frames.Count >= 4);
        // A lookup throws KeyNotFoundException for an unknown name, so an absent weapon or debris
        // piece already fails inside the call, with the name in the message.
        Assert.NotNull(Kit.Sprite(role + "_weapon"));
        Assert.NotNull(Kit.Sprite(role + "_piece0"));
        Assert.NotNull(Kit.Sprite(role + "_piece1"));
        Assert.True(Kit.Rigs.ContainsKey(role));
    }

    /// <summary>
    /// Comparing the name as well as finding the entry catches a sprite filed under one key while
    /// carrying another name.
    /// </summary>
    [Theory]
    [InlineData("Aim_gauge")]
    [InlineData("Shot_ball")]
    [InlineData("Shot_arrow")]
    [InlineData("Shot_orb")]
    [InlineData("Shot_beam")]
    [InlineData("Shot_fan")]
    [InlineData("Shot_series")]
    [InlineData("Shot_enemy")]
    [InlineData("Shot_trail")]
    [InlineData("Tower")]
    [InlineData("Tower_marker")]
    [InlineData("Cloud_1")]
    [InlineData("Cloud_2")]
    [InlineData("Cloud_3")]
    [InlineData("Camera_background")]
    [InlineData("Title_logo")]
    [InlineData("Menu_background_1")]
    [InlineData("Menu_background_2")]
    [InlineData("Button")]
    [InlineData("Button_hovered")]
    [InlineData("Button_pressed")]
    [InlineData("Icon_sound")]
    [InlineData("Icon_shop")]
    [InlineData("Icon_exit")]
    [InlineData("Icon_close")]
    [InlineData("Icon_arrow_left")]
    [InlineData("Icon_arrow_right")]
    [InlineData("Switch_music_on")]
    [InlineData("Switch_music_off")]
    [InlineData("Switch_sound_on")]
    [InlineData("Switch_sound_off")]
    [InlineData("Card_Shield")]
    [InlineData("Card_Shotgun")]
    [InlineData("Card_Revive")]
    [InlineData("Card_gold_1")]
    [InlineData("Card_gold_2")]
    [InlineData("Card_gold_3")]
    [InlineData("Hud_cover")]
    [InlineData("Hud_gold_plate")]
    [InlineData("Hud_score_plate")]
    [InlineData("Window_large")]
    [InlineData("Window_small")]
    [InlineData("TV_hand")]
    [InlineData("TV_start_page")]
    public void SceneSpriteExists(string name) => Assert.Equal(name, Kit.Sprite(name).Name);

    /// <summary>
    /// The row "_die" is a clip whose whole name is the bare suffix, with no role in front. It is
    /// separate from the clips checked for each role and must not loop either.
    /// </summary>
    [Theory]
    [InlineData("Boom_burst", false)]
    [InlineData("Debris_1", true)]
    [InlineData("Debris_2", true)]
    [InlineData("Debris_3", false)]
    [InlineData("Shield_bubble", true)]
    [InlineData("Gold_spin", true)]
    [InlineData("Shield_pickup", true)]
    [InlineData("Multiply_pickup", true)]
    [InlineData("_die", false)]
    public void SceneClipExistsWithItsLoopSetting(string name, bool loop)
    {
        var clip = Kit.Clip(name);
        Assert.Equal(name, clip.Name);
        Assert.Equal(loop, clip.Loop);
    }

    [Fact]
    public void BackgroundSpritesAreFourSetsOfFloorAndThreeLayers()
    {
        // Four sets of one floor and three layers make 16. Checking the count first also keeps the
        // indexing below within the list.
        Assert.Equal(16, Kit.BackgroundSprites.Count);
        for (int set = 1; set <= 4; set++)
        {
            // Each set takes four consecutive places, floor first. Set 3 starts at 4 * (3 - 1) = 8
            // and fills 8 to 11, its layers 2, 3 and 4 lying at 9, 10 and 11.
            int at = 4 * (set - 1);
            Assert.Equal($"BG{set}_floor", Kit.BackgroundSprites[at].Name);
            Assert.Equal($"BG{set}_layer2", Kit.BackgroundSprites[at + 1].Name);
            Assert.Equal($"BG{set}_layer3", Kit.BackgroundSprites[at + 2].Name);
            Assert.Equal($"BG{set}_layer4", Kit.BackgroundSprites[at + 3].Name);
        }
        // The pieces of a pair stand 19 units apart, so each must be 19 units wide.
        Assert.All(Kit.BackgroundSprites, s => Assert.Equal(19f, s.WorldSize.X, 3));
    }

    [Fact]
    public void ScreenArraysHaveTheLengthsAndOrderTheScreensUse()
    {
        // The comparison is ordered, so swapping two entries fails as surely as losing one. Each
        // item fills two neighbouring places, ready then used: the shotgun pair is at 2 and 3.
        Assert.Equal(["Hud_shield_ready", "Hud_shield_used", "Hud_shotgun_ready", "Hud_shotgun_used", "Hud_revive_ready",
            "Hud_revive_used"], Kit.HudSprites.Select(s => s.Name));
        // Tabs also go in pairs, but here the selected picture comes first, at the even index.
        Assert.Equal(["Tab_roles_selected", "Tab_roles", "Tab_gold_selected", "Tab_gold", "Tab_items_selected", "Tab_items"],
            Kit.ShopTabSprites.Select(s => s.Name));
        Assert.Equal(["Icon_pause", "Icon_paused"], Kit.PauseSprites.Select(s => s.Name));
        Assert.Equal(["Notice_double_gold", "Notice_shield", "Notice_miss", "Notice_gold_loss", "Notice_shotgun", "Notice_revive"],
            Kit.NoticeSprites.Select(s => s.Name));
    }

    [Fact]
    public void MusicTracksAreTitleThenGameWithDistinctNames()
    {
        // Position tells the tracks apart, title at 0 and game at 1, so reordering them would swap
        // the music without any lookup failing.
        Assert.Equal(2, Kit.BackgroundMusic.Count);
        Assert.Equal("music_title", Kit.BackgroundMusic[0].Name);
        Assert.Equal("music_game", Kit.BackgroundMusic[1].Name);
    }

    [Theory]
    [InlineData("sfx_click")]
    [InlineData("sfx_hit_kill")]
    [InlineData("sfx_explosion")]
    [InlineData("sfx_coin")]
    [InlineData("sfx_power_up")]
    [InlineData("sfx_miss")]
    [InlineData("sfx_defeat")]
    [InlineData("sfx_victory")]
    [InlineData("sfx_role_die")]
    [InlineData("sfx_jump")]
    public void SceneSoundExists(string name) => Assert.Equal(name, Kit.Sound(name).Name);

    [Fact]
    public void EveryKindOfShotHasItsOwnFiringSound()
    {
        // Reading the enum's values brings a newly added kind into this test by itself; it then
        // needs a firing sound with a name no other kind uses.
        var names = Enum.GetValues<ShotKind>().Select(k => Kit.FireSound(k).Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void AMissingNameIsReportedByName()
    {
        // A character one past the table's last has no art.
        string missing = ArtNames.PlayerRole(RoleCatalog.Players.Count + 1) + "_idle_0";
        var error = Assert.Throws<KeyNotFoundException>(() => Kit.Sprite(missing));
        // The message must contain the requested name, so that a failed lookup can be traced to
        // its caller's spelling.
        Assert.Contains(missing, error.Message);
        Assert.Throws<KeyNotFoundException>(() => Kit.Clip("Player0_die"));
        Assert.Throws<KeyNotFoundException>(() => Kit.Sound("music_credits"));
    }

    [Fact]
    public void TheNamedConstantsAllResolve()
    {
        // Catches a name constant that drifted from what the painters actually file.
        var constants = typeof(ArtNames).GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!);
        // GetFields returns public fields and IsLiteral keeps the constants, so names built by
        // methods such as PlayerRole are not covered. A constant may name a sprite or a clip, and
        // either dictionary satisfies the check. The cast requires every public constant in
        // ArtNames to be a string.
        foreach (var name in constants)
            Assert.True(Kit.Sprites.ContainsKey(name) || Kit.Clips.ContainsKey(name), $"'{name}' is in neither sprites nor clips");
        // A failure here reports the constant's field name, not the sound name it holds.
        foreach (var field in typeof(SoundNames).GetFields().Where(f => f.IsLiteral))
            Assert.True(Kit.Sounds.ContainsKey((string)field.GetRawConstantValue()!), field.Name);
    }
}
