/*
 * Tests the game's stored values and the store object behind them. A property of GameData reads
 * through the store to the preferences on each access and remembers the result in a field of
 * similar name, such as Goldnum and goldnum. A read creates a missing key with its default and
 * writes a value above the cap back as the cap. Other tests cover the life of the store: how it is
 * found or made, what happens once it is destroyed, and what a reset of the static state restores.
 */
using System.Numerics;
using Game.Tests.Support;
using Manager;
using Manager.Data;
using Manager.Enums;

namespace Game.Tests.Core;

public sealed class GameDataTests : IDisposable
{
    private readonly GameTestScene _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The reads are delegates so that they run inside the test, against its own scene, and not
    /// while the rows are being built.
    /// </summary>
    public static TheoryData<string, Func<int>, int> FreshReads => new()
    {
        { "Gold", () => GameData.Goldnum, 0 },
        { "Score", () => GameData.Score, 0 },
        { "MaxScore", () => GameData.MaxScore, 0 },
        { "Shield", () => GameData.ShieldNum, 3 },
        { "ShotGan", () => GameData.ShotganNum, 3 },
        { "Revive", () => GameData.ReviveNum, 3 },
        { "RoleType", () => (int)GameData.Roletype, 1 },
    };

    [Theory]
    [MemberData(nameof(FreshReads))]
    public void A_fresh_installation_reads_the_defaults_and_creates_their_keys(string key, Func<int> read, int expected)
    {
        // The key must be missing beforehand, or the check below would not show that the read
        // created it.
        Assert.False(_game.Prefs.HasKey(key));

        Assert.Equal(expected, read());

        Assert.Equal(expected, _game.Prefs.Values[key]);
    }

    /// <summary>
    /// Pairs the getter and the setter of one property; the test needs no key name, because it
    /// looks for the value among all stored ones.
    /// </summary>
    public static TheoryData<Func<int>, Action<int>> ReadWrite => new()
    {
        { () => GameData.Goldnum, v => GameData.Goldnum = v },
        { () => GameData.ShieldNum, v => GameData.ShieldNum = v },
        { () => GameData.Score, v => GameData.Score = v },
    };

    [Theory]
    [MemberData(nameof(ReadWrite))]
    public void A_value_at_or_above_the_cap_reads_as_99999_and_99999_is_written_back(Func<int> read, Action<int> write)
    {
        write(123456);
        // Writes are not capped: the cap applies at the next read.
        Assert.Contains(123456, _game.Prefs.Values.Values);

        // This read does two things: it returns the cap and replaces the stored 123456 with it.
        Assert.Equal(99999, read());
        Assert.DoesNotContain(123456, _game.Prefs.Values.Values);
        Assert.Contains(99999, _game.Prefs.Values.Values);
    }

    [Fact]
    public void A_negative_value_reads_unchanged()
    {
        _game.Prefs.SetInt("Gold", -5);

        // The limit works upwards alone, so -5 is neither raised to 0 nor rewritten in the
        // preferences.
        Assert.Equal(-5, GameData.Goldnum);
        Assert.Equal(-5, _game.Prefs.Values["Gold"]);
        Assert.Equal(-5, GameData.goldnum);
    }

    [Fact]
    public void Every_read_goes_to_the_store_and_remembers_what_it_read()
    {
        Assert.Equal(3, GameData.ShieldNum);
        // Changes the preferences behind the property's back. A property that answered from its
        // remembered 3 would fail the next check.
        _game.Prefs.SetInt("Shield", 7);

        Assert.Equal(7, GameData.ShieldNum);
        Assert.Equal(7, GameData.shieldNum);
    }

    [Fact]
    public void The_role_type_is_stored_as_its_number_and_read_back_as_it_is()
    {
        GameData.Roletype = RoleType.Role7;
        Assert.Equal(7, _game.Prefs.Values["RoleType"]);

        // Written directly as a number, 11 comes back cast to the enumeration, with no check or
        // cap on the way.
        _game.Prefs.SetInt("RoleType", 11);
        Assert.Equal((RoleType)11, GameData.Roletype);
        Assert.Equal((RoleType)11, GameData.roletype);
    }

    [Fact]
    public void After_the_store_is_destroyed_reads_give_0_and_writes_change_nothing()
    {
        GameData.Goldnum = 250;
        var store = GameDataAccess.GetInstance()!;

        store.Destroy(store.GameObject);
        // The frame lets the destruction finish before the store is asked for again.
        _game.RunFrames(1);

        Assert.Null(GameDataAccess.GetInstance());
        Assert.Equal(0, GameData.Goldnum);
        // The failed read also overwrites the remembered value, so the earlier 250 is gone from
        // the field but still in the preferences.
        Assert.Equal(0, GameData.goldnum);
        GameData.Goldnum = 900;
        GameData.ShieldNum = 9;
        Assert.Equal(250, _game.Prefs.Values["Gold"]);
        Assert.False(_game.Prefs.HasKey("Shield"));
        // Nor is a new store made in the dying scene.
        Assert.Null(_game.Scene.Find("GameDataAccess"));
    }

    [Fact]
    public void The_store_makes_its_own_object_once_and_keeps_using_it()
    {
        var store = GameDataAccess.GetInstance();

        Assert.NotNull(store);
        Assert.Equal("GameDataAccess", store.GameObject.Name);
        Assert.Same(store, GameDataAccess.GetInstance());
        Assert.Single(_game.Scene.Objects, o => o.Name == "GameDataAccess");
    }

    [Fact]
    public void The_store_takes_one_the_scene_already_has()
    {
        // Placed before the first GetInstance call, so the lookup finds this component and makes
        // no object of its own.
        var authored = _game.Scene.CreateObject("Persistence").AddComponent<GameDataAccess>();

        Assert.Same(authored, GameDataAccess.GetInstance());
        Assert.Null(_game.Scene.Find("GameDataAccess"));
    }

    [Fact]
    [Trait("Decision", "spare-store-destroy")]
    public void Destroying_a_spare_store_leaves_the_one_in_use_working()
    {
        var inUse = GameDataAccess.GetInstance()!;
        var spare = _game.Scene.CreateObject("Spare").AddComponent<GameDataAccess>();

        // The spare was never the instance in use, so its destruction must not clear the shared
        // reference.
        spare.Destroy(spare.GameObject);
        _game.RunFrames(1);

        Assert.Same(inUse, GameDataAccess.GetInstance());
        Assert.Equal(3, GameData.ReviveNum);
    }

    [Fact]
    public void Reads_of_a_missing_key_write_the_default_through_SetIntData()
    {
        // Also taken through the scene lookup: the derived store is there before the first read,
        // so GameData writes through its override.
        var store = _game.Scene.CreateObject("store").AddComponent<CountingStore>();

        Assert.Equal(3, GameData.ShotganNum);
        // The second argument is the cap and the third the default. The missing key is first
        // written as 123457; that exceeds the cap, so 123456 is written over it and returned,
        // which gives the two "x" entries below.
        Assert.Equal(123456, store.GetIntData("x", 123456, 123456 + 1));

        Assert.Equal([("ShotGan", 3), ("x", 123457), ("x", 123456)], store.Writes);
    }

    [Fact]
    public void Resetting_puts_every_run_field_back_to_its_starting_value()
    {
        // Each field is first moved away from its starting value, as a reset that skipped one
        // would otherwise go unnoticed.
        GameData.roleConEnem = RoleConEnem.TV;
        GameData.isGameStart = false;
        GameData.isrestar = false;
        GameData.isMove = true;
        GameData.isAttack = true;
        GameData.roleRevivePos = new Vector3(1, 2, 3);
        GameData.article = _game.Scene.CreateObject("article");
        GameData.Kill = 4;
        GameData.itemNum = 2;
        GameData.towerHight = -2;
        GameData.distent = 3;

        GameStatics.ResetAll();

        Assert.Equal(RoleConEnem.Null, GameData.roleConEnem);
        Assert.True(GameData.isGameStart);
        Assert.True(GameData.isrestar);
        Assert.False(GameData.IsMove);
        Assert.False(GameData.isAttack);
        Assert.Equal(Vector3.Zero, GameData.roleRevivePos);
        Assert.Null(GameData.article);
        Assert.Equal(0, GameData.Kill);
        Assert.Equal(0, GameData.itemNum);
        Assert.Equal(0, GameData.towerHight);
        Assert.Equal(0, GameData.distent);
        // The remembered role type goes back to 0, which differs from the default of 1 that a read
        // through the property gives on a fresh installation.
        Assert.Equal((RoleType)0, GameData.roletype);
    }

    [Fact]
    public void Kill_is_not_persisted()
    {
        GameData.Kill = 5;

        Assert.Equal(5, GameData.kill);
        // No key exists at all, so setting and reading the kill count never touched the
        // preferences.
        Assert.Empty(_game.Prefs.Values);
    }

    /// <summary>A store that notes what goes through its write hook.</summary>
    private sealed class CountingStore : GameDataAccess
    {
        public List<(string, int)> Writes { get; } = [];

        /// <summary>
        /// Notes the write and then passes it on, so the store behaves as usual and the list keeps
        /// the order of writes.
        /// </summary>
        public override void SetIntData(string DataName, int DataValue)
        {
            Writes.Add((DataName, DataValue));
            base.SetIntData(DataName, DataValue);
        }
    }
}
