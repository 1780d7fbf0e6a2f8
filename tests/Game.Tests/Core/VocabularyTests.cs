/*
 * Pins the integer values of chosen enumeration members and the exact texts of shared constants,
 * so that a renumbering or respelling fails here first. Tables feed the theories: FixedValues
 * pairs a member with its number, and Texts gives a label, the constant as it reads now and the
 * text it must have. The last theory builds a scene, because tag matching is done by a live
 * object's CompareTag.
 */
using Game.Tests.Support;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform;

namespace Game.Tests.Core;

/// <summary>The numbers and texts that are stored, sent as integers or matched by other parts of the game.</summary>
public sealed class VocabularyTests
{
    /// <summary>
    /// A member numbered by its position moves when another is inserted or removed ahead of it, and
    /// these rows catch that: a new member between Role_Attackover (25) and AttackOver (26) would
    /// push the latter to 27.
    /// </summary>
    public static TheoryData<Enum, int> FixedValues => new()
    {
        { EnemEvent.Camera_Shake, 0 },
        { EnemEvent.Game_stae, 8 },
        { EnemEvent.Game_IncubatorRole, 13 },
        { EnemEvent.Game_Cloud, 24 },
        { EnemEvent.Role_Attackover, 25 },
        { EnemEvent.AttackOver, 26 },
        { EnemEvent.SetRoleShotganNum, 31 },
        { EnemEvent.Audio_Mute, 36 },
        { ItemState.isDie, 4 },
        { ItemState.state10, 10 },
        { ItemState.backgroundInit, 100 },
        { RoleState.isDie, 3 },
        { RoleState.isAttack, 4 },
        { RoleState.state5, 5 },
        { RoleType.Role1, 1 },
        { RoleType.Role10, 10 },
        { DFCLevel.level1, 1 },
        { DFCLevel.level5, 5 },
        { RoleConEnem.TV, 0 },
        { RoleConEnem.Null, 2 },
        { GameState.GameOver, 4 },
        { GameState.Refresh, 5 },
        { GameLevel.ContinueThisGameLevel, 3 },
        { UIName.UI_Win_Null, 3 },
        { UIName.UI_Pop_Item, 12 },
        { ArticleType.Item, 2 },
        { Ballistic.Line, 1 },
        { ControllerArrowKeyEnem.right, 3 },
        { MoveDir.Back, 6 },
        { RoleJumpDir.isIdle, 2 },
        { RotationDir.left, 1 },
    };

    [Theory]
    [MemberData(nameof(FixedValues))]
    public void Values_that_are_stored_or_compared_as_numbers_are_fixed(Enum value, int expected)
    {
        // Convert.ToInt32 also accepts an enumeration based on byte or long, so the number alone
        // would not show a changed base type.
        Assert.Equal(typeof(int), Enum.GetUnderlyingType(value.GetType()));
        Assert.Equal(expected, Convert.ToInt32(value));
    }

    /// <summary>
    /// The numbers lie just outside the known members, 0 and 11 around Role1 (1) and Role10 (10),
    /// or in a gap: ItemState has 10 and 100 but no 11.
    /// </summary>
    [Theory]
    [InlineData(typeof(RoleType), 0)]
    [InlineData(typeof(RoleType), 11)]
    [InlineData(typeof(DFCLevel), 0)]
    [InlineData(typeof(ItemState), 11)]
    public void Numbers_outside_an_enumeration_name_nothing(Type enumeration, int number)
    {
        // A cast from int to an enumeration succeeds for any number, so IsDefined has to tell. It
        // throws if the number's type differs from the enumeration's base type, which is int here.
        Assert.False(Enum.IsDefined(enumeration, number));
    }

    /// <summary>
    /// Member names and texts differ in places: PlayerState holds playerStatus and Spawner holds
    /// instance. Renaming a member leaves its text alone, while editing the text breaks whatever
    /// matches it.
    /// </summary>
    public static TheoryData<string, string, string> Texts => new()
    {
        { "RoleDate.player", RoleDate.player, "Player" },
        { "RoleDate.computer", RoleDate.computer, "Computer" },
        { "GameData.floor", GameData.floor, "Floor" },
        { "GameData.wall", GameData.wall, "Wall" },
        { "GameData.tower", GameData.tower, "Tower" },
        { "GameData.conter", GameData.conter, "Conter" },
        { "GameData.cloud", GameData.cloud, "Cloud" },
        { "ItemData.buff", ItemData.buff, "Buff" },
        { "ItemData.deBuff", ItemData.deBuff, "DeBuff" },
        { "ItemData.buffAndDebuff", ItemData.buffAndDebuff, "BuffAndDeBuff" },
        { "AnimatorData.PlayerState", AnimatorData.PlayerState, "playerStatus" },
        { "AnimatorData.ItemStates", AnimatorData.ItemStates, "ItemStatus" },
        { "AnimatorData.SingSpeed", AnimatorData.SingSpeed, "singSpeed" },
        { "GameData.m_Fraction", GameData.m_Fraction, "Fraction" },
        { "GameData.m_HighestFraction", GameData.m_HighestFraction, "HighestFraction" },
        { "GameData.m_ReviveCoinNum", GameData.m_ReviveCoinNum, "ReviveCoinNum" },
        { "GameData.m_PresentGameLavel", GameData.m_PresentGameLavel, "PresentGameLavel" },
        { "GameData.m_LifeNum", GameData.m_LifeNum, "LifeNum" },
        { "GameData.m_bgmusic", GameData.m_bgmusic, "BGMusic" },
        { "GameData.m_audiovoice", GameData.m_audiovoice, "AudioVoice" },
        { "SceneNames.EnemyMark", SceneNames.EnemyMark, "enemy" },
        { "SceneNames.Spawner", SceneNames.Spawner, "instance" },
        { "SceneNames.Store", SceneNames.Store, "GameDataAccess" },
        { "SceneNames.BackItem", SceneNames.BackItem, "Back" },
        { "SceneNames.BoomItem", SceneNames.BoomItem, "Boom" },
        { "SceneNames.GoldItem", SceneNames.GoldItem, "Gold" },
        { "SceneNames.MultiplyItem", SceneNames.MultiplyItem, "Multiply" },
        { "SceneNames.ShieldItem", SceneNames.ShieldItem, "Shield" },
        { "SceneNames.TowerItem", SceneNames.TowerItem, "Tower" },
        { "SceneNames.EnemyRole", SceneNames.EnemyRole, "Enemy" },
        { "SceneNames.PlayerRole", SceneNames.PlayerRole, "Player" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Tags_parameters_and_names_have_their_exact_texts(string property, string actual, string expected)
    {
        // Comparing pairs puts the property's name into the failure message, which would otherwise
        // show two bare texts.
        Assert.Equal((property, expected), (property, actual));
    }

    /// <summary>
    /// BuffAndDeBuff contains both Buff and DeBuff, so a substring match would say yes in the first
    /// two rows; the last row differs in case alone.
    /// </summary>
    [Theory]
    [InlineData("BuffAndDeBuff", "Buff", false)]
    [InlineData("BuffAndDeBuff", "DeBuff", false)]
    [InlineData("BuffAndDeBuff", "BuffAndDeBuff", true)]
    [InlineData("buff", "Buff", false)]
    public void Tags_match_whole_and_case_sensitively(string tagOnObject, string asked, bool matches)
    {
        using var game = new GameTestScene();
        GameObject item = game.Scene.CreateObject("item");
        item.Tag = tagOnObject;

        Assert.Equal(matches, item.CompareTag(asked));
    }
}
