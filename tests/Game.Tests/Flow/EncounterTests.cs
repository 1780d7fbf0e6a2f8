/*
 * Checks how a run brings in its character, towers and enemies, when the walk towards a tower
 * stops, and what becomes of the pickups then. FieldKit supplies the scene, the controller and
 * frame stepping; a test sends events or writes the controller's fields, steps frames, and looks
 * objects up by name. GameData and GameManger.tower are static, so what a test writes there goes
 * in after StartRun or Begin, on top of what the start-up left.
 */
using System.Numerics;
using Manager;
using Manager.Data;
using Manager.Enums;
using Manager.Event;

namespace Game.Tests.Flow;

public sealed class EncounterTests : IDisposable
{
    private readonly FieldKit _kit = new();

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void A_run_brings_in_the_character_the_first_tower_and_its_enemy_a_fifth_of_a_second_later()
    {
        _kit.Flow.Begin();
        FlowScene.SendLevel(GameLevel.InitGameLevel);
        FlowScene.SendLevel(GameLevel.StartNextGameLevel);
        FlowScene.SendState(GameState.Playing);
        FlowScene.Send(EnemEvent.Game_IncubatorRole, 1);

        // A frame is 0.02 s, so nine frames are 0.18 s, still inside the wait; the tenth reaches
        // 0.2 s and brings character, tower and enemy together.
        _kit.Frames(9);
        Assert.Empty(_kit.Named("role1"));

        _kit.Frames(1);
        var player = Assert.Single(_kit.Named("role1"));
        Assert.Same(player, _kit.Manager.player);
        Assert.Equal(_kit.Manager.roleIncPos[0].Position, player.Transform.Position);
        var tower = Assert.Single(_kit.Named(FieldKit.TowerName));
        Assert.Same(tower, GameManger.tower);
        Assert.Equal(FieldKit.FirstTowerPlace, tower.Transform.Position);
        var enemy = Assert.Single(_kit.Named(FieldKit.EnemyName));
        Assert.Equal(FieldKit.FirstTowerPlace + FieldKit.MarkOffset, enemy.Transform.Position);
        // The enemy is placed by an offset from the tower yet is not its child, so it does not go
        // or move with the tower's object.
        Assert.Null(enemy.Transform.Parent);
        // The first duel begins standing still.
        Assert.False(GameData.isMove);
        Assert.True(GameData.isAttack);
    }

    /// <summary>
    /// RoleType runs from 1 to 10, so 0 and 11 have no template and give role1.
    /// </summary>
    [Theory]
    [InlineData(1, "role1")]
    [InlineData(3, "role3")]
    [InlineData(10, "role10")]
    [InlineData(0, "role1")]
    [InlineData(11, "role1")]
    public void The_selected_character_is_spawned_and_a_type_without_a_template_falls_back_to_the_first(int stored, string spawned)
    {
        _kit.Game.Prefs.SetInt("RoleType", stored);

        _kit.StartRun();

        Assert.Equal(spawned, _kit.Manager.player!.Name);
    }

    /// <summary>
    /// With distent at 3, the edges 7 and 13 lie 3 to either side of x = 10 and both count as
    /// reached; 6.9 and 13.1 are 3.1 away and the walk goes on.
    /// </summary>
    [Theory]
    [InlineData(6.9f, true)]
    [InlineData(7f, false)]
    [InlineData(13f, false)]
    [InlineData(13.1f, true)]
    public void The_walk_stops_once_the_character_is_within_reach_of_the_tower(float playerX, bool stillWalking)
    {
        _kit.StartRun();
        // Kept beforehand, since stopping sets GameManger.tower to null while the tower object
        // itself stays.
        var tower = GameManger.tower!;
        GameData.distent = 3;
        GameData.isMove = true;
        GameData.isAttack = false;

        _kit.Manager.player!.Transform.Position = new Vector3(playerX, -1.5f, 0f);
        _kit.Frames(1);

        Assert.Equal(stillWalking, GameData.isMove);
        Assert.Equal(!stillWalking, GameData.isAttack);
        Assert.Equal(stillWalking ? tower : null, GameManger.tower);
    }

    [Fact]
    public void The_first_duel_of_a_run_has_no_stop_check_because_nothing_walks()
    {
        _kit.StartRun();
        GameData.distent = 0;
        // The start leaves isAttack true; it is cleared so that a stop, which would set it again,
        // could be seen. The character then stands right on the tower, at distance 0, and still
        // nothing happens.
        GameData.isAttack = false;

        _kit.Manager.player!.Transform.Position = FieldKit.FirstTowerPlace;
        _kit.Frames(1);

        Assert.NotNull(GameManger.tower);
        Assert.False(GameData.isAttack);
    }

    [Fact]
    public void Reaching_the_tower_clears_the_pickups_but_leaves_towers_and_characters()
    {
        _kit.StartRun();
        var dying = Assert.Single(_kit.Named(FieldKit.EnemyName));
        _kit.Manager.CreateShield(dying);
        _kit.Manager.CreateGold(dying, 20, 30);
        _kit.Manager.CreateMultiply(dying);
        // The pickups are made while nothing walks; distent and isMove then switch on the stop
        // check that clears them.
        _kit.Frames(1);
        GameData.distent = 4;
        GameData.isMove = true;

        _kit.Manager.player!.Transform.Position = FieldKit.FirstTowerPlace;
        _kit.Frames(1);

        Assert.Empty(_kit.Named(FieldKit.ShieldName));
        Assert.Empty(_kit.Named("Gold"));
        Assert.Empty(_kit.Named(FieldKit.MultiplyName));
        Assert.Single(_kit.Named(FieldKit.TowerName));
        Assert.Single(_kit.Named(FieldKit.EnemyName));
        Assert.Single(_kit.Named("role1"));
    }

    [Theory]
    [InlineData(-2)]
    [InlineData(0)]
    [InlineData(1)]
    public void A_removed_tower_brings_the_next_one_up_at_its_height_with_an_enemy_on_it(int height)
    {
        _kit.StartRun();
        GameData.towerHight = height;
        // Nulling the reference plays the tower's removal. Its object stays in the scene, which is
        // why the count below is 2 and the new tower has to be found by position.
        GameManger.tower = null;

        FlowScene.Send(EnemEvent.Game_IncubatorItem, null);
        _kit.Frames(1);

        var expected = FieldKit.NextTowerPlace + new Vector3(0f, height, 0f);
        var next = _kit.Named(FieldKit.TowerName).Find(t => t.Transform.Position == expected);
        Assert.NotNull(next);
        Assert.Same(next, GameManger.tower);
        Assert.Contains(_kit.Named(FieldKit.EnemyName), e => e.Transform.Position == expected + FieldKit.MarkOffset);
        Assert.False(GameData.isCreateItem);
        Assert.Contains(next, _kit.Manager.gameobjectPools);

        // One request, one tower.
        _kit.Frames(5);
        Assert.Equal(2, _kit.Named(FieldKit.TowerName).Count);
    }

    [Fact]
    public void The_level_routine_waits_while_the_game_panel_is_hidden()
    {
        _kit.StartRun();
        _kit.Manager.gamepanel!.SetActive(false);
        // The run counts as started, so the hidden panel alone holds the routine back. The request
        // is kept meanwhile and answered in the first frame after the panel returns.
        Assert.True(GameData.isGameStart);

        FlowScene.Send(EnemEvent.Game_IncubatorItem, null);
        _kit.Frames(3);
        Assert.Single(_kit.Named(FieldKit.TowerName));

        _kit.Manager.gamepanel.SetActive(true);
        _kit.Frames(1);
        Assert.Equal(2, _kit.Named(FieldKit.TowerName).Count);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_level_routine_is_found_by_its_number_and_a_level_without_one_does_nothing(int level, bool exists)
    {
        _kit.Flow.Begin();
        // Raised by hand as a probe: level 1's routine clears it, while for 0 and 2 the lookup by
        // name leaves func null and the flag stays up.
        GameData.isCreateItem = true;

        _kit.Manager.InvokeGameLevel(level);

        Assert.Equal("GamaLevel" + level, _kit.Manager.method);
        Assert.Equal(exists, _kit.Manager.func is not null);
        // Only level 1's routine answers the request for the next tower.
        Assert.Equal(!exists, GameData.isCreateItem);
    }

    [Fact]
    public void A_revive_spawn_puts_the_character_where_it_last_walked_and_nothing_else()
    {
        _kit.Flow.Begin();
        GameData.roleRevivePos = new Vector3(4f, -1f, 0f);
        _kit.Game.Prefs.SetInt("RoleType", 2);

        // Without the revive flag nothing has arrived after one frame; with it, the character is
        // there within a frame, at roleRevivePos rather than at the spawn point.
        _kit.Manager.Incubator_Role(1, false);
        _kit.Frames(1);
        Assert.Empty(_kit.Named("role2"));

        _kit.Manager.Incubator_Role(1, true);
        _kit.Frames(1);
        var player = Assert.Single(_kit.Named("role2"));
        Assert.Equal(new Vector3(4f, -1f, 0f), player.Transform.Position);
        Assert.Empty(_kit.Named(FieldKit.TowerName));
    }

    [Theory]
    [Trait("Decision", "arriving-character-dropped")]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_left_before_its_character_arrives_brings_nothing_in_behind_the_menu_or_into_the_next_run(bool startAgain)
    {
        _kit.Flow.Begin();
        FlowScene.SendLevel(GameLevel.InitGameLevel);
        FlowScene.SendLevel(GameLevel.StartNextGameLevel);
        FlowScene.SendState(GameState.Playing);
        FlowScene.Send(EnemEvent.Game_IncubatorRole, 1);
        // Three frames are 0.06 s of the 0.2 s wait, so the arrival is still pending when the run
        // is left.
        _kit.Frames(3);
        // Paused and left for the menu inside the arrival wait, as the pause window's main-menu button does.
        FlowScene.SendState(GameState.Pause);
        FlowScene.SendState(GameState.Loading);
        if (startAgain)
        {
            FlowScene.SendLevel(GameLevel.InitGameLevel);
            FlowScene.SendLevel(GameLevel.StartNextGameLevel);
            FlowScene.SendState(GameState.Playing);
            FlowScene.Send(EnemEvent.Game_IncubatorRole, 1);
        }

        // Loading has set time going again, so 30 frames, 0.6 s, outlast the old wait and the new
        // one; an arrival kept from the first run would make the counts one too high.
        _kit.Frames(30);

        Assert.Equal(startAgain ? 1 : 0, _kit.Named("role1").Count);
        Assert.Equal(startAgain ? 1 : 0, _kit.Named(FieldKit.TowerName).Count);
        Assert.Equal(startAgain ? 1 : 0, _kit.Named(FieldKit.EnemyName).Count);
    }
}
