/*
 * Tests how the controller keeps its list of field objects, dresses the background and works out
 * the difficulty grade. Objects enter and leave the list through events, and the same object may
 * be listed more than once. The two clearing methods differ: ClearAllGameObject empties the list
 * itself, while ClearTypeGameObject destroys objects with a matching tag and leaves their entries.
 * Destroyed objects are checked after a further frame, whereas changes to the list are checked at
 * once.
 */
using Manager;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform;

namespace Game.Tests.Flow;

public sealed class FieldTests : IDisposable
{
    private readonly FieldKit _kit = new();

    /// <summary>
    /// Runs the controller's start-up before each test. StartRun calls Begin again, which by then
    /// just adds one more frame.
    /// </summary>
    public FieldTests() => _kit.Flow.Begin();

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void Clearing_the_field_destroys_everything_on_it_and_silences_the_effects()
    {
        _kit.StartRun();
        var enemy = Assert.Single(_kit.Named(FieldKit.EnemyName));
        _kit.Manager.CreateGold(enemy, 20, 30);
        _kit.Frames(1);
        // The tower joined twice: once when it was made, once by itself.
        Assert.Equal(2, Count(_kit.Manager.gameobjectPools, GameManger.tower!));
        // Lowered by hand, so that finding it raised below proves the clear did it.
        GameData.isClears = false;

        _kit.Manager.ClearAllGameObject();

        Assert.True(GameData.isClears);
        Assert.Empty(_kit.Manager.gameobjectPools);
        // The list is already empty here, but the scene is searched only after a frame in which
        // the destruction can take effect.
        _kit.Frames(1);
        Assert.Empty(_kit.Named(FieldKit.TowerName));
        Assert.Empty(_kit.Named("Gold"));
        // The removal announcements of the destroyed objects found nothing left to remove.
        Assert.Empty(_kit.Manager.gameobjectPools);
    }

    [Fact]
    public void A_gone_object_leaves_an_entry_that_both_clears_skip()
    {
        var kept = _kit.Game.Scene.CreateObject("kept");
        kept.Tag = "Buff";
        var gone = _kit.Game.Scene.CreateObject("gone");
        gone.Tag = "Buff";
        FlowScene.Send(EnemEvent.Game_ListGOPAdd, gone);
        FlowScene.Send(EnemEvent.Game_ListGOPAdd, kept);
        // Destroyed behind the list's back: a plain object sends no removal event, so its entry
        // stays and the clears have to step over it.
        _kit.Game.Scene.Destroy(gone);
        _kit.Frames(1);

        _kit.Manager.ClearTypeGameObject("Buff");
        _kit.Frames(1);

        Assert.True(kept.IsDestroyed);
        // Tag clearing leaves the entries: they go as their objects announce it, which these plain ones do not.
        Assert.Equal(2, _kit.Manager.gameobjectPools.Count);
        _kit.Manager.ClearAllGameObject();
        Assert.Empty(_kit.Manager.gameobjectPools);
    }

    [Fact]
    public void A_removal_takes_out_that_very_object_even_when_others_are_already_gone()
    {
        var scene = _kit.Game.Scene;
        var first = scene.CreateObject("first");
        var second = scene.CreateObject("second");
        var third = scene.CreateObject("third");
        // The second object is listed twice, giving first, second, third, second. One removal must
        // take one entry and not both.
        foreach (var entry in new[] { first, second, third, second }) FlowScene.Send(EnemEvent.Game_ListGOPAdd, entry);
        scene.Destroy(first);
        scene.Destroy(second);
        _kit.Frames(1);

        FlowScene.Send(EnemEvent.Game_ListGOPRemove, second);

        var pool = _kit.Manager.gameobjectPools;
        // The earlier of the two entries went, leaving first, third, second. The destroyed first
        // object kept its place, so the match is by identity and not by being gone.
        Assert.Equal(3, pool.Count);
        Assert.Same(first, pool[0]);
        Assert.Same(third, pool[1]);
        Assert.Same(second, pool[2]);
    }

    [Fact]
    public void Clearing_by_tag_takes_only_that_tag()
    {
        var scene = _kit.Game.Scene;
        var pickup = scene.CreateObject("pickup");
        pickup.Tag = "Buff";
        var bullet = scene.CreateObject("bullet");
        bullet.Tag = "Bullet";
        var almost = scene.CreateObject("almost");
        // This tag begins with "Buff", so it would be destroyed too if tags were compared by
        // prefix instead of as a whole.
        almost.Tag = "BuffAndDeBuff";
        foreach (var entry in new[] { pickup, bullet, almost }) FlowScene.Send(EnemEvent.Game_ListGOPAdd, entry);

        _kit.Manager.ClearTypeGameObject("Buff");
        _kit.Frames(1);

        Assert.True(pickup.IsDestroyed);
        Assert.False(bullet.IsDestroyed);
        Assert.False(almost.IsDestroyed);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_background_set_dresses_each_layer_in_its_own_picture(int set)
    {
        var manager = _kit.Manager;
        // Sets are numbered from one: set 1 begins at picture 0 and set 4 at picture 12, with the
        // layers taking four consecutive pictures.
        int first = (set - 1) * 4;

        manager.ChangeBG(set);

        Assert.All(manager.BGFloors, r => Assert.Same(_kit.BackgroundSprites[first], r.Sprite));
        Assert.All(manager.BGBefores, r => Assert.Same(_kit.BackgroundSprites[first + 1], r.Sprite));
        Assert.All(manager.BGConters, r => Assert.Same(_kit.BackgroundSprites[first + 2], r.Sprite));
        Assert.All(manager.BGAfters, r => Assert.Same(_kit.BackgroundSprites[first + 3], r.Sprite));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-1)]
    public void A_number_that_is_no_background_set_changes_nothing(int number)
    {
        var manager = _kit.Manager;
        // Set 2 is put on first, so pictures 4 to 7 are known to be showing and any change by the
        // bad number would be seen.
        manager.ChangeBG(2);

        manager.ChangeBG(number);

        Assert.All(manager.BGFloors, r => Assert.Same(_kit.BackgroundSprites[4], r.Sprite));
        Assert.All(manager.BGAfters, r => Assert.Same(_kit.BackgroundSprites[7], r.Sprite));
    }

    [Fact]
    public void A_new_run_dresses_the_scenery_in_the_set_it_draws()
    {
        FlowScene.SendLevel(GameLevel.InitGameLevel);

        // The set is drawn at random, so the expected pictures are worked out from the number the
        // controller remembers.
        int first = (_kit.Manager._bgnum - 1) * 4;
        Assert.Same(_kit.BackgroundSprites[first], _kit.Manager.BGFloors[0].Sprite);
        Assert.Same(_kit.BackgroundSprites[first + 3], _kit.Manager.BGAfters[0].Sprite);
    }

    /// <summary>
    /// Five stored levels share a grade, and the grades start over after 25. For a positive level
    /// the index is (level - 1) / 5 % 5 in whole numbers: 7 gives 1, which is level2, and 26 gives
    /// 0, which is level1 again.
    /// </summary>
    [Theory]
    [InlineData(null, DFCLevel.level1)]
    [InlineData(0, DFCLevel.level1)]
    [InlineData(-3, DFCLevel.level1)]
    [InlineData(1, DFCLevel.level1)]
    [InlineData(5, DFCLevel.level1)]
    [InlineData(6, DFCLevel.level2)]
    [InlineData(7, DFCLevel.level2)]
    [InlineData(15, DFCLevel.level3)]
    [InlineData(16, DFCLevel.level4)]
    [InlineData(25, DFCLevel.level5)]
    [InlineData(26, DFCLevel.level1)]
    [InlineData(31, DFCLevel.level2)]
    public void The_difficulty_grade_follows_the_stored_level_in_rounds_of_five_grades(int? stored, DFCLevel expected)
    {
        // A null case writes nothing, so the key is missing, and the last assertion then shows
        // that the call stores one.
        if (stored is int value) _kit.Game.Prefs.SetInt("PresentGameLavel", value);

        _kit.Manager.SetGameDFCLevel();

        Assert.Equal(expected, _kit.Manager.M_DFCLevel);
        Assert.True(_kit.Game.Prefs.HasKey("PresentGameLavel"));
    }

    [Fact]
    public void A_stored_level_of_zero_leaves_the_grade_it_had()
    {
        // Level 12 gives 11 / 5 = 2, the third grade. It differs from the starting grade, so a
        // reset caused by the zero would show.
        _kit.Game.Prefs.SetInt("PresentGameLavel", 12);
        _kit.Manager.SetGameDFCLevel();
        _kit.Game.Prefs.SetInt("PresentGameLavel", 0);

        _kit.Manager.SetGameDFCLevel();

        Assert.Equal(DFCLevel.level3, _kit.Manager.M_DFCLevel);
    }

    /// <summary>
    /// Counts by reference, so duplicates of the target are counted and objects that merely look
    /// alike are not.
    /// </summary>
    private static int Count(List<GameObject> pool, GameObject target)
    {
        int count = 0;
        foreach (var entry in pool)
        {
            if (ReferenceEquals(entry, target)) count++;
        }
        return count;
    }
}
