/*
 * Plays short scripted moments in the real scene and checks the feedback they give: sounds,
 * banners, flashes, fades, numbers and labels. Most tests enter a run through InRun, aim and fire
 * with Hold followed by Release, and wait with RunUntil for the game to reach a state. Sounds are
 * checked against a mark, the count of audio requests read just before the action, so that earlier
 * sounds don't count. Saved values such as gold, shields or the best score are passed in when the
 * scene is built, while GameData is read and sometimes set directly.
 */
using Manager.Data;
using Manager.Enums;
using Platform.UI;
using TowerDuelGame.Sound;

namespace Game.Tests.Layout;

/// <summary>What a player sees and hears at each action: the charge while aiming, a purchase, coins and score, a kill, a new best.</summary>
public class FeedbackTests
{
    /// <summary>With the first character, a hold this long lifts the slingshot onto the first enemy.</summary>
    private const int HitHold = 48;

    /// <summary>
    /// The mark is an earlier reading of TotalRequests. Take a new one before each action under
    /// test, or the sounds of the action before it are counted as well.
    /// </summary>
    private static List<string> SoundsSince(ScreenLayoutScene scene, long mark) =>
        scene.Game.Backend.RecordingAudio.RequestsSince(mark).Select(r => r.Clip.Name).ToList();

    /// <summary>
    /// Keeps the charge tones alone and turns each name into its step number, so "sfx_charge_3"
    /// gives 3. Other sounds played during the hold drop out.
    /// </summary>
    private static List<int> ChargeSteps(IEnumerable<string> sounds) =>
        sounds.Where(n => n.StartsWith("sfx_charge_", StringComparison.Ordinal)).Select(n => int.Parse(n["sfx_charge_".Length..])).ToList();

    /// <summary>
    /// Starts a run from the title and waits half a second, since the character is not there right
    /// after the click. The caller owns the scene and must dispose it.
    /// </summary>
    private static ScreenLayoutScene InRun(IReadOnlyDictionary<string, int>? prefs = null)
    {
        var scene = new ScreenLayoutScene(prefs: prefs);
        scene.Click("Login_Button_Start");
        scene.Seconds(0.5f);
        Assert.NotNull(scene.Flow.player);
        return scene;
    }

    /// <summary>
    /// Leaves the pointer down when it returns, so a second Hold without a Release between them
    /// carries the same aim on: 25 frames and then 60 make one hold of 85.
    /// </summary>
    private static void Hold(ScreenLayoutScene scene, int frames)
    {
        scene.Game.Backend.PointerPosition = new System.Numerics.Vector2(640f, 200f);
        scene.Game.Backend.PointerHeld = true;
        scene.Game.RunFrames(frames);
    }

    /// <summary>
    /// The one frame lets the game see the pointer go up; without it a Hold that follows would look
    /// like the same press.
    /// </summary>
    private static void Release(ScreenLayoutScene scene)
    {
        scene.Game.Backend.PointerHeld = false;
        scene.Game.RunFrames(1);
    }

    [Trait("Decision", "feedback-sounds")]
    [Fact]
    public void The_charge_tone_climbs_a_step_at_a_time_with_the_aim_and_stops_at_the_top()
    {
        using var scene = InRun();
        long mark = scene.Game.Backend.RecordingAudio.TotalRequests;

        Hold(scene, 25);
        var halfWay = ChargeSteps(SoundsSince(scene, mark));
        Hold(scene, 60);
        var steps = ChargeSteps(SoundsSince(scene, mark));

        Assert.Equal(0, steps[0]);
        // After 25 frames some steps must have sounded but at least two must still be missing,
        // which shows that the tone climbs with the aim rather than all at once.
        Assert.InRange(halfWay.Count, 3, SoundNames.ChargeTones.Length - 2);
        // The whole list is compared, so a skipped step, a repeated one, or a tone that sounds
        // again while the aim rests at the top would fail.
        Assert.Equal(Enumerable.Range(0, SoundNames.ChargeTones.Length), steps);
    }

    [Fact]
    public void Every_step_of_the_charge_tone_is_in_the_kit_and_the_weapons_carry_them_lowest_first()
    {
        var kit = ScreenLayoutScene.Kit;
        Assert.Equal(SoundNames.ChargeTones, kit.ChargeTones.Select(c => c.Name));
        using var scene = InRun();
        var weapon = scene.Flow.player!.GetComponentInChildren<Attack>()!;
        // Same asks for the very same object, so a weapon with its own list of equal clips would
        // fail.
        Assert.Same(kit.ChargeTones, weapon.chargeTones);
    }

    [Trait("Decision", "feedback-sounds")]
    [Fact]
    public void A_new_hold_starts_the_charge_tone_from_the_bottom_again()
    {
        using var scene = InRun(new Dictionary<string, int> { ["Shield"] = 3 });
        // A shield keeps the character through the miss, so the second hold has a fire window of its own.
        scene.Tap("Game_Button_Shield");
        Hold(scene, 10);
        Release(scene);
        Assert.True(RunUntil(scene, () => GameData.isAttack, 600), "The fire window never opened again.");
        // The mark is read after the first hold, so its steps are left out and the first step
        // found belongs to the second hold.
        long mark = scene.Game.Backend.RecordingAudio.TotalRequests;

        Hold(scene, 12);

        Assert.Equal(0, ChargeSteps(SoundsSince(scene, mark)).First());
    }

    [Trait("Decision", "feedback-sounds")]
    [Fact]
    public void A_purchase_sounds_and_a_refused_one_does_not()
    {
        // 600 gold pays for the first character unlocked here but leaves too little for the next
        // one, so one scene shows both a purchase and a refusal.
        using var scene = new ScreenLayoutScene(prefs: new Dictionary<string, int> { ["Gold"] = 600 });
        scene.Tap("Login_Button_Shop");
        scene.Tap("RolePopLeft");
        long mark = scene.Game.Backend.RecordingAudio.TotalRequests;

        scene.Tap("Role_Button_Unlock");
        Assert.Contains(SoundNames.Purchase, SoundsSince(scene, mark));

        scene.Tap("RolePopLeft");
        // Without a new mark the sound of the successful purchase would still be in the list and
        // the refusal would seem to have played it.
        mark = scene.Game.Backend.RecordingAudio.TotalRequests;
        scene.Tap("Role_Button_Unlock");
        Assert.True(scene.Shown("NoGoldWindow"));
        Assert.DoesNotContain(SoundNames.Purchase, SoundsSince(scene, mark));
    }

    [Trait("Decision", "shotgun-banner")]
    [Fact]
    public void The_shotgun_gets_a_banner_for_a_second_as_the_shield_does()
    {
        using var scene = InRun();
        Assert.False(scene.Shown("NoticeShotgun"));

        scene.Tap("Game_Button_Shotgun");
        Assert.True(scene.Shown("NoticeShotgun"));
        // The two waits bracket one second: the banner must still be up after 0.9 s and gone after
        // 1.1 s.
        scene.Seconds(0.9f);
        Assert.True(scene.Shown("NoticeShotgun"));
        scene.Seconds(0.2f);
        Assert.False(scene.Shown("NoticeShotgun"));
    }

    [Trait("Decision", "run-opens-from-dark")]
    [Fact]
    public void A_run_opens_from_dark_while_its_field_fills_and_is_clear_within_half_a_second_without_catching_the_pointer()
    {
        using var scene = new ScreenLayoutScene();
        Assert.False(scene.Shown("RunFadeIn"));

        scene.Click("Login_Button_Start");
        Assert.True(scene.Shown("RunFadeIn"));
        // The cover is up before the character exists, so the field fills behind it.
        Assert.Null(scene.Flow.player);
        Assert.True(RunUntil(scene, () => scene.Flow.player != null, 60), "The character never came.");
        var cover = scene.Object("RunFadeIn").GetComponent<Image>()!;
        Assert.True(scene.Shown("RunFadeIn"));
        // The cover must still be fully dark in the frame the character appears; had the fade
        // begun with the click, part of the filling field would show through.
        Assert.Equal(1f, cover.Color.A, 2);
        // The cover lies over the run's panel, so it must let pointer presses through to what is
        // below.
        Assert.False(cover.RaycastTarget);

        scene.Seconds(0.3f);
        Assert.False(scene.Shown("RunFadeIn"));
        Assert.Equal(1f, scene.TimeScale);

        // A pause and its continue leave the panel up: no second fade.
        scene.Press(Platform.Input.Key.Escape);
        Assert.True(scene.Shown("PauseWindow"));
        scene.Press(Platform.Input.Key.Escape);
        Assert.False(scene.Shown("PauseWindow"));
        Assert.False(scene.Shown("RunFadeIn"));
    }

    [Trait("Decision", "revive-banner")]
    [Fact]
    public void A_spent_revive_flashes_the_column_and_shows_its_banner_with_the_power_up_sound_for_a_second()
    {
        using var scene = InRun(new Dictionary<string, int> { ["Revive"] = 1 });
        Assert.False(scene.Shown("NoticeRevive"));
        // Too short a hold to reach the enemy: the miss lets it fire back, and its shot kills.
        Hold(scene, 2);
        Release(scene);
        Assert.True(RunUntil(scene, () => scene.Flow.gamestate == GameState.GameOver, 900), "The character never fell.");
        // The fall alone must not show the banner; it belongs to the moment the revive is spent,
        // which comes some frames later.
        Assert.False(scene.Shown("NoticeRevive"));
        long mark = scene.Game.Backend.RecordingAudio.TotalRequests;

        Assert.True(RunUntil(scene, () => GameData.ReviveNum == 0, 200), "No revive was spent.");
        // The count drops first, and one more frame lets the banner and the flash appear.
        scene.Game.RunFrames(1);

        Assert.True(scene.Shown("NoticeRevive"));
        Assert.True(scene.Shown("KillFlash"));
        Assert.Contains(SoundNames.PowerUp, SoundsSince(scene, mark));
        Assert.False(scene.Shown("GameOverWindow"));
        // At 0.85 s the banner is still up while the short flash is over; 0.2 s more takes the
        // banner past its second.
        scene.Seconds(0.85f);
        Assert.True(scene.Shown("NoticeRevive"));
        Assert.False(scene.Shown("KillFlash"));
        scene.Seconds(0.2f);
        Assert.False(scene.Shown("NoticeRevive"));
    }

    [Trait("Decision", "revive-banner")]
    [Fact]
    public void With_no_revive_left_the_fall_opens_the_game_over_window_and_no_banner()
    {
        using var scene = InRun(new Dictionary<string, int> { ["Revive"] = 0 });
        Hold(scene, 2);
        Release(scene);
        // The limit covers the whole chain of the miss, the enemy's shot, the fall and the window,
        // so it is longer than the waits for a single step.
        Assert.True(RunUntil(scene, () => scene.Shown("GameOverWindow"), 1200), "The game-over window never opened.");
        Assert.False(scene.Shown("NoticeRevive"));
    }

    [Trait("Decision", "rising-numbers")]
    [Trait("Decision", "kill-flash")]
    [Fact]
    public void A_kill_flashes_the_column_for_under_a_tenth_of_a_second_and_raises_plus_one_at_the_score_and_at_each_coin()
    {
        using var scene = InRun();
        Hold(scene, HitHold);
        Release(scene);
        Assert.True(RunUntil(scene, () => scene.Shown("KillFlash"), 120), "No flash came with the kill.");
        int flashFrames = 0;
        // The limit of 30 frames ends the loop if the flash never goes out, so the range check
        // below fails instead of the test hanging.
        while (scene.Shown("KillFlash") && flashFrames < 30)
        {
            scene.Game.RunFrames(1);
            flashFrames++;
        }
        Assert.InRange(flashFrames, 1, 6);
        // The flash must not slow or stop the game's time.
        Assert.Equal(1f, scene.TimeScale);

        Assert.True(RunUntil(scene, () => GameData.Score == 1, 60));
        scene.Game.RunFrames(1);
        Assert.Contains("+1", ShownNumbers(scene));

        // Every coin counted raises its own number, doubled gold "+2".
        Assert.True(RunUntil(scene, () => GameData.Goldnum >= 2, 900), "No coin was collected.");
        Assert.Contains(ShownNumbers(scene), n => n is "+1" or "+2");
    }

    /// <summary>
    /// A best of 0 is beaten by a score of 1; a best of 1 is only equalled, which does not count as
    /// new; a best of 7 stays out of reach.
    /// </summary>
    [Trait("Decision", "new-best")]
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(7, false)]
    public void The_game_over_window_says_new_best_only_when_the_best_score_rose(int bestBefore, bool newBest)
    {
        using var scene = InRun(new Dictionary<string, int> { ["MaxScore"] = bestBefore, ["Revive"] = 0 });
        // Score and state are set by hand and the window is opened directly, so the result depends
        // on the two scores alone and not on how a duel goes.
        GameData.Score = 1;
        scene.Flow.gamestate = GameState.GameOver;

        scene.Flow.Win_Gameover();
        scene.Game.RunFrames(1);

        Assert.True(scene.Shown("GameOverWindow"));
        Assert.Equal(newBest, scene.Shown("NewBestBadge"));
        // The window shows the higher of the two scores: 1 for a best of 0 or 1, and 7 for a best
        // of 7.
        Assert.Equal(Math.Max(bestBefore, 1).ToString(System.Globalization.CultureInfo.InvariantCulture), scene.Flow.maxscore!.Text);
    }

    [Trait("Decision", "new-best-sound")]
    [Theory]
    [InlineData(0, true)]
    [InlineData(5, false)]
    public void The_game_over_window_plays_the_new_best_fanfare_instead_of_the_defeat_only_when_the_best_rose(int bestBefore, bool newBest)
    {
        using var scene = InRun(new Dictionary<string, int> { ["MaxScore"] = bestBefore, ["Revive"] = 0 });
        GameData.Score = 1;
        scene.Flow.gamestate = GameState.GameOver;
        long mark = scene.Game.Backend.RecordingAudio.TotalRequests;

        scene.Flow.Win_Gameover();
        scene.Game.RunFrames(1);

        var sounds = SoundsSince(scene, mark);
        // The two checks together ask for exactly one of the sounds: the fanfare without the
        // defeat, or the defeat without the fanfare.
        Assert.Equal(newBest, sounds.Contains(SoundNames.NewBest));
        Assert.Equal(!newBest, sounds.Contains(SoundNames.Defeat));
    }

    [Trait("Decision", "hint-fades-after-kill")]
    [Fact]
    public void The_controls_hint_stays_through_misses_and_fades_for_the_session_after_the_first_kill()
    {
        using var scene = InRun(new Dictionary<string, int> { ["Shield"] = 3 });
        // A shielded miss first: a volley alone does not take the hint away.
        scene.Tap("Game_Button_Shield");
        Hold(scene, 2);
        Release(scene);
        Assert.True(RunUntil(scene, () => GameData.isAttack, 600), "The fire window never opened again.");
        Assert.True(scene.Shown("ControlsHint"));
        Assert.True(scene.Shown("ControlsHintShadow"));

        Hold(scene, HitHold);
        Release(scene);
        Assert.True(RunUntil(scene, () => GameData.Score == 1, 300), "The hold did not kill.");
        var hint = scene.Object("ControlsHint").GetComponent<Label>()!;
        scene.Seconds(0.25f);
        Assert.True(scene.Shown("ControlsHint"));
        // A quarter of a second after the kill the hint must be partly see-through, which tells a
        // fade from a sudden cut; by 0.6 s the hint and its shadow must both be gone.
        Assert.InRange(hint.Color.A, 0.05f, 0.8f);
        scene.Seconds(0.35f);
        Assert.False(scene.Shown("ControlsHint"));
        Assert.False(scene.Shown("ControlsHintShadow"));

        // The next run of the session starts without it.
        scene.Press(Platform.Input.Key.Escape);
        scene.Tap("Pause_Button_MainManu");
        scene.Seconds(0.5f);
        scene.Click("Login_Button_Start");
        scene.Seconds(0.5f);
        Assert.False(scene.Shown("ControlsHint"));
    }

    [Trait("Decision", "title-opens-from-dark")]
    [Fact]
    public void The_way_back_from_a_run_dips_the_title_from_dark_but_launch_and_the_shop_do_not()
    {
        using var scene = InRun();
        Assert.False(scene.Shown("TitleFadeIn"));

        // Leaving through the pause window is the way back that must dip from dark. The visit to
        // the shop further down also ends on the title, but must not start the fade.
        scene.Press(Platform.Input.Key.Escape);
        scene.Tap("Pause_Button_MainManu");
        Assert.True(scene.Shown("LoginPanel"));
        Assert.True(scene.Shown("TitleFadeIn"));
        var cover = scene.Object("TitleFadeIn").GetComponent<Image>()!;
        Assert.Equal(1f, cover.Color.A, 2);
        Assert.False(cover.RaycastTarget);
        scene.Seconds(0.5f);
        Assert.False(scene.Shown("TitleFadeIn"));

        scene.Tap("Login_Button_Shop");
        scene.Tap("Shop_Button_Close");
        Assert.True(scene.Shown("LoginPanel"));
        Assert.False(scene.Shown("TitleFadeIn"));
    }

    [Trait("Decision", "new-best")]
    [Fact]
    public void The_title_shows_the_best_score_and_the_new_one_when_the_player_comes_back()
    {
        using var scene = new ScreenLayoutScene(prefs: new Dictionary<string, int> { ["MaxScore"] = 12 });
        Assert.Equal("12", Text(scene, "TitleBestNumber"));
        Assert.True(scene.Shown("TitleBestNumber"));

        scene.Tap("Login_Button_Shop");
        // The best score changes while the title is hidden, so the title has to read it again when
        // it comes back; a number set once at launch would still say 12.
        GameData.MaxScore = 30;
        scene.Tap("Shop_Button_Close");

        Assert.True(scene.Shown("LoginPanel"));
        Assert.Equal("30", Text(scene, "TitleBestNumber"));
    }

    /// <summary>
    /// Tests the condition before each frame, so one that already holds runs no frame at all, and
    /// once more at the end, so one met by the very last frame still counts. It returns false when
    /// the frames run out, and the caller has to assert the result.
    /// </summary>
    private static bool RunUntil(ScreenLayoutScene scene, Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames && !condition(); i++) scene.Game.RunFrames(1);
        return condition();
    }

    private static string Text(ScreenLayoutScene scene, string name) => scene.Object(name).GetComponent<Label>()!.Text;

    /// <summary>
    /// Looks at numbers that are active along with their parents, so a number that has been
    /// switched off is not counted as shown.
    /// </summary>
    private static List<string> ShownNumbers(ScreenLayoutScene scene) =>
        scene.Game.Scene.Objects.Where(o => o.Name == "FloatingNumber" && o.ActiveInHierarchy).Select(o => o.GetComponent<Label>()!.Text).ToList();
}
