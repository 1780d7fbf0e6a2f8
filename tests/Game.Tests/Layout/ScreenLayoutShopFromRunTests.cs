using Manager;
using Manager.Data;
using Manager.Enums;

namespace Game.Tests.Layout;

/// <summary>
/// The shop's shortcuts during a run, on the real scene: they open only while the run stands and waits on
/// the player, and the run left that way is found again as it was, so it never carries on behind the shop.
/// </summary>
public class ScreenLayoutShopFromRunTests
{
    public enum Moment
    {
        /// <summary>The character has not come in yet (the first 0.2 s of a run).</summary>
        Arriving,

        /// <summary>A volley has been fired and is on its way.</summary>
        VolleyInFlight,

        /// <summary>The enemy is down and the character walks to the next tower.</summary>
        Walking,

        /// <summary>The character has fallen; a revive or the game-over window is 1.5 s away.</summary>
        AfterDeath,
    }

    public static TheoryData<Moment, string> BusyMoments()
    {
        var data = new TheoryData<Moment, string>();
        foreach (var moment in Enum.GetValues<Moment>())
        {
            foreach (var control in new[] { "Game_Button_Shield", "ShieldCountPlate", "Game_Button_Shotgun", "ShotgunCountPlate", "Game_Button_Revive" })
            {
                data.Add(moment, control);
            }
        }
        return data;
    }

    [Theory]
    [Trait("Decision", "shop-shortcuts-wait")]
    [MemberData(nameof(BusyMoments))]
    public void A_shortcut_tapped_while_the_run_is_busy_keeps_the_player_in_the_run(Moment moment, string control)
    {
        int revives = moment == Moment.AfterDeath && control != "Game_Button_Revive" ? 2 : 0;
        using var scene = new ScreenLayoutScene(prefs: new Dictionary<string, int>
        {
            ["Shield"] = 0,
            ["ShotGan"] = 0,
            ["Revive"] = revives,
            ["Gold"] = 5000,
        });
        scene.Click("Login_Button_Start");
        if (moment != Moment.Arriving) scene.Seconds(0.5f);
        var state = Bring(scene, moment);

        scene.Tap(control);

        Assert.False(scene.Shown("ShopPanel"));
        Assert.True(scene.Shown("GamePanel"));
        Assert.Equal(UIName.UI_Panel_Game, scene.Ui.m_ThisUIName);
        Assert.Equal(state, scene.Flow.gamestate);

        // Whatever was under way finishes on the run's own screen, with no other screen under it.
        scene.Seconds(2f);
        Assert.False(scene.Shown("ShopPanel"));
        Assert.True(scene.Shown("GamePanel"));
    }

    [Fact]
    public void A_run_left_for_the_shop_while_it_waits_is_found_as_it_was()
    {
        using var scene = new ScreenLayoutScene(prefs: new Dictionary<string, int> { ["Revive"] = 0, ["Gold"] = 600 });
        scene.Click("Login_Button_Start");
        scene.Seconds(0.5f);
        var character = scene.Flow.player!;
        float x = character.Transform.Position.X;

        scene.Tap("Game_Button_Revive");
        Assert.True(scene.Shown("ShopPanel"));
        Assert.False(scene.Shown("GamePanel"));
        scene.Tap("Shop_Button_Gold");
        scene.Tap("Shop_Button_GetGold");
        scene.Seconds(5f);
        scene.Tap("Shop_Button_Close");

        Assert.True(scene.Shown("GamePanel"));
        Assert.False(scene.Shown("ShopPanel"));
        Assert.Equal(GameState.Playing, scene.Flow.gamestate);
        Assert.Same(character, scene.Flow.player);
        Assert.Equal(x, character.Transform.Position.X);
        Assert.True(GameData.isAttack);
        Assert.True(scene.Pref("Gold") > 600, "the gold taken in the shop is kept");
        Assert.Equal(1f, scene.TimeScale);
    }

    [Theory]
    [Trait("Decision", "fire-window-shut-while-away")]
    [InlineData(1127f, 0f)]
    [InlineData(40f, 680f)]
    [InlineData(640f, 360f)]
    public void A_touch_anywhere_in_the_shop_leaves_the_run_behind_it_unfired(float x, float y)
    {
        using var scene = new ScreenLayoutScene(prefs: new Dictionary<string, int> { ["Revive"] = 0 });
        scene.Click("Login_Button_Start");
        scene.Seconds(0.5f);
        scene.Tap("Game_Button_Revive");
        Assert.True(scene.Shown("ShopPanel"));

        // A hold and a release as long as an aim; the screen's top row is the one no UI element claims.
        scene.Game.Backend.PointerPosition = new System.Numerics.Vector2(x, y);
        scene.Game.Backend.PointerHeld = true;
        scene.Game.RunFrames(40);
        scene.Game.Backend.PointerHeld = false;
        scene.Seconds(3f);

        Assert.Equal(GameState.Playing, scene.Flow.gamestate);
        Assert.True(scene.Flow.player != null, "the character fell while the player was in the shop");
        Assert.Equal(0, scene.Game.Scene.Objects.Count(o => o.GetComponent<Bullet>() != null && o.ActiveInHierarchy));

        scene.Tap("Shop_Button_Close");
        scene.Game.RunFrames(1);
        Assert.True(GameData.isAttack, "back in the run, the player may fire again");
    }

    // Puts the run into the moment as the game itself does, and gives the state it is then in.
    private static GameState Bring(ScreenLayoutScene scene, Moment moment)
    {
        switch (moment)
        {
            case Moment.VolleyInFlight:
                // What letting go of the aim does first.
                GameData.isAttack = false;
                break;
            case Moment.Walking:
                // What a volley that killed the enemy does at its end.
                GameData.isMove = true;
                GameData.isrestar = false;
                break;
            case Moment.AfterDeath:
                scene.Flow.player!.GetComponent<Role>()!.SubHP(1);
                scene.Game.RunFrames(1);
                break;
        }
        return scene.Flow.gamestate;
    }
}
