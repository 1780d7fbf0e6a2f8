using Game.Tests.Layout;
using Manager;
using Manager.Enums;
using Platform.Graphics;
using TowerDuelGame;
using TowerDuelGame.Art;
using TowerDuelGame.World;

namespace Game.Tests.Kit;

/// <summary>
/// The character table and the weapon and shot tables keyed by their enumerations: every value has its row,
/// and the shop, the looks and the character templates the scene is made of follow the table.
/// </summary>
public sealed class CatalogueTableTests(KitFixture fixture) : IClassFixture<KitFixture>
{
    public static TheoryData<RoleType> RoleTypeValues() => [.. Enum.GetValues<RoleType>()];

    public static TheoryData<WeaponKind> Weapons() => [.. Enum.GetValues<WeaponKind>()];

    public static TheoryData<ShotKind> Shots() => [.. Enum.GetValues<ShotKind>()];

    [Theory]
    [MemberData(nameof(RoleTypeValues))]
    public void Every_character_type_has_its_row_at_its_number(RoleType type)
    {
        var row = RoleCatalog.Find(type);

        Assert.NotNull(row);
        Assert.Equal(type, row.Type);
        Assert.Same(row, RoleCatalog.Players[(int)type - 1]);
        Assert.Equal("Player" + (int)type, row.RoleName);
        Assert.Equal("role" + (int)type, row.OwnershipKey);
    }

    [Fact]
    public void Rows_are_numbered_from_one_and_name_no_type_past_them()
    {
        for (int i = 0; i < RoleCatalog.Players.Count; i++) Assert.Equal(i + 1, RoleCatalog.Players[i].Number);
        Assert.Null(RoleCatalog.Find(0));
        Assert.Null(RoleCatalog.Find((RoleType)(RoleCatalog.Players.Count + 1)));
    }

    [Fact]
    public void The_first_character_is_the_free_one_the_game_marks_owned_and_no_two_rows_share_a_key_title_or_card()
    {
        Assert.Equal(GameManger.FirstRoleKey, RoleCatalog.Players[0].OwnershipKey);
        Assert.Equal(0, RoleCatalog.Players[0].Price);
        Assert.All(RoleCatalog.Players.Skip(1), row => Assert.True(row.Price > 0, row.RoleName));
        Assert.Equal(RoleCatalog.Players.Count, RoleCatalog.Players.Select(r => r.OwnershipKey).Distinct().Count());
        Assert.Equal(RoleCatalog.Players.Count, RoleCatalog.Players.Select(r => r.ShopTitle).Distinct().Count());
        Assert.Equal(RoleCatalog.Players.Count, RoleCatalog.Players.Select(r => r.Card).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Weapons))]
    public void Every_weapon_has_its_own_picture_with_the_muzzle_ahead_of_the_grip(WeaponKind weapon)
    {
        var picture = WeaponPainter.Paint(RoleCatalog.Enemy with { Weapon = weapon });

        Assert.True(picture.MuzzleX > picture.GripX, $"{weapon}'s muzzle is not ahead of its grip");
        foreach (var other in Enum.GetValues<WeaponKind>().Where(k => k != weapon))
        {
            var otherPicture = WeaponPainter.Paint(RoleCatalog.Enemy with { Weapon = other });
            Assert.False(picture.Canvas.Pixels.AsSpan().SequenceEqual(otherPicture.Canvas.Pixels), $"{weapon} is drawn as {other}");
        }
    }

    [Theory]
    [MemberData(nameof(Weapons))]
    public void Every_weapon_but_the_enemys_cannon_has_a_fire_tuning_and_the_cannon_none(WeaponKind weapon)
    {
        if (weapon == RoleCatalog.Enemy.Weapon)
        {
            Assert.Throws<KeyNotFoundException>(() => WeaponTunings.For(weapon));
            return;
        }
        var tuning = WeaponTunings.For(weapon);
        Assert.True(tuning.Power > 0f && tuning.Gravity < 0f && tuning.AngleSpeed > 0f, weapon.ToString());
        Assert.True(Enum.IsDefined(tuning.Pattern), weapon.ToString());
    }

    [Theory]
    [MemberData(nameof(Shots))]
    public void Every_shot_kind_has_its_own_sprite_and_firing_sound_in_the_kit(ShotKind kind)
    {
        var row = ShotCatalog.Of(kind);

        Assert.Equal(row.Sprite, fixture.Kit.Sprite(row.Sprite).Name);
        Assert.Equal(row.FireSound, fixture.Kit.FireSound(kind).Name);
        foreach (var other in Enum.GetValues<ShotKind>().Where(k => k != kind))
        {
            Assert.NotEqual(row.Sprite, ShotCatalog.Of(other).Sprite);
            Assert.NotEqual(row.FireSound, ShotCatalog.Of(other).FireSound);
        }
    }

    [Fact]
    public void A_shot_kind_without_a_row_is_an_error_not_another_shots_look()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => ShotCatalog.Of((ShotKind)99));
        Assert.Contains("99", error.Message);
        Assert.Throws<KeyNotFoundException>(() => fixture.Kit.FireSound((ShotKind)99));
    }

    [Fact]
    public void The_kit_paints_each_row_with_its_look_and_rigs_its_shot()
    {
        foreach (var row in RoleCatalog.Players)
        {
            var rig = fixture.Kit.Rigs[row.RoleName];
            Assert.Equal(row.Shot, rig.Shot);
            var card = fixture.Kit.Sprite(row.Card);
            Assert.Equal(row.Card, card.Name);
        }
    }

    [Fact]
    public void The_scene_builds_one_template_per_row_and_the_shop_sells_the_rows_in_order()
    {
        using var world = new WorldLayoutScene();

        Assert.Equal(RoleCatalog.Players.Select(r => r.RoleName), world.Flow.roles.Select(t => t.Name));

        var articles = new List<Article>();
        world.Scene.FindObjectsOfType(articles, includeInactive: true);
        var characters = articles.Where(a => a.Artictype == ArticleType.Role).ToList();
        Assert.Equal(RoleCatalog.Players.Select(r => (r.OwnershipKey, r.Price, r.Type)),
            characters.Select(a => (a.ArticleName, a.ArticlePrice, a.GetComponent<RoleTypeArticle>()!.roletype)));
    }
}
