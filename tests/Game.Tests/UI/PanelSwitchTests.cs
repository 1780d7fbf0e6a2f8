/*
 * Tests how UIManger.UIHandoverDetect switches panels, windows and music. A panel request first
 * sends a music request, then the panel event that makes the panels show or hide, and then updates
 * the pair m_ThisUIName and lastUI. The constructor launches the scene, so a test begins on the
 * title with an empty journal. Tests send requests through the manager and compare the shown
 * panels, the pair and the recorded events, whose payloads are read by position.
 */
using Manager.Enums;
using Manager.Event;

namespace Game.Tests.UI;

public sealed class PanelSwitchTests : IDisposable
{
    private readonly UiScene _ui = new();

    public PanelSwitchTests()
    {
        // Launch brings up the title and sends events of its own, so they are forgotten before a
        // test starts.
        _ui.Launch();
        _ui.Forget();
    }

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(UIName.UI_Panel_Login)]
    [InlineData(UIName.UI_Panel_Shop)]
    [InlineData(UIName.UI_Panel_Game)]
    public void A_panel_switch_shows_exactly_the_named_panel(UIName target)
    {
        _ui.Manager.UIHandoverDetect(EnemEvent.UI_Panel, target);

        Assert.Equal([target], _ui.ShownPanels());
        Assert.Equal(target, _ui.Manager.m_ThisUIName);
    }

    /// <summary>
    /// A row holds the panels to visit in order, then the expected m_ThisUIName and the expected
    /// lastUI. The title is already showing when a journey starts, which is why going straight to
    /// the shop gives the title as the previous panel.
    /// </summary>
    public static TheoryData<UIName[], UIName, UIName> Journeys => new()
    {
        // Title, then the shop: the shop returns to the title.
        { [UIName.UI_Panel_Shop], UIName.UI_Panel_Shop, UIName.UI_Panel_Login },
        // A run, then the shop: the shop returns to the run.
        { [UIName.UI_Panel_Game, UIName.UI_Panel_Shop], UIName.UI_Panel_Shop, UIName.UI_Panel_Game },
        // Entering the title always forgets where it came from.
        { [UIName.UI_Panel_Game, UIName.UI_Panel_Login], UIName.UI_Panel_Login, UIName.UI_Panel_Login },
        { [UIName.UI_Panel_Shop, UIName.UI_Panel_Login], UIName.UI_Panel_Login, UIName.UI_Panel_Login },
        // Back from the shop to the run records the shop as the panel left.
        { [UIName.UI_Panel_Game, UIName.UI_Panel_Shop, UIName.UI_Panel_Game], UIName.UI_Panel_Game, UIName.UI_Panel_Shop },
        { [UIName.UI_Panel_Shop, UIName.UI_Panel_Game], UIName.UI_Panel_Game, UIName.UI_Panel_Shop },
    };

    [Theory]
    [MemberData(nameof(Journeys))]
    public void The_panel_pair_follows_the_journey(UIName[] journey, UIName shown, UIName previous)
    {
        foreach (var panel in journey) _ui.Manager.UIHandoverDetect(EnemEvent.UI_Panel, panel);

        Assert.Equal(shown, _ui.Manager.m_ThisUIName);
        Assert.Equal(previous, _ui.Manager.lastUI);
        Assert.Equal([shown], _ui.ShownPanels());
    }

    [Theory]
    [InlineData(UIName.UI_Panel_Login, "music_title")]
    [InlineData(UIName.UI_Panel_Shop, "music_title")]
    [InlineData(UIName.UI_Panel_Game, "music_game")]
    public void Each_panel_asks_for_its_music_before_the_panels_switch(UIName target, string track)
    {
        _ui.Manager.UIHandoverDetect(EnemEvent.UI_Panel, target);

        // The order of the two entries is the point here: music is requested before the panel
        // event goes out. Asking for the title while it already shows still sends both.
        Assert.Equal(["ui:" + EnemEvent.Audio_Playclip, "ui:" + EnemEvent.UI_Panel], _ui.Journal);
        var request = Assert.IsType<object?[]>(_ui.Recorder.Payloads[0]);
        // The first element selects the kind of sound: 1 for background music, as here, and 2 for
        // an effect, as with the button click below.
        Assert.Equal(1, request[0]);
        Assert.Equal(track, Assert.IsType<Platform.Audio.AudioClip>(request[1]).Name);
    }

    [Fact]
    public void The_title_and_the_shop_share_one_track_and_a_run_changes_it()
    {
        _ui.Game.RunFrames(40);
        long started = _ui.Game.Backend.RecordingAudio.TotalRequests;

        _ui.Manager.UIHandoverDetect(EnemEvent.UI_Panel, UIName.UI_Panel_Shop);
        _ui.Game.RunFrames(40);
        Assert.Same(UiScene.TitleMusic, _ui.TrackPlaying());
        // The shop does ask for the title track, but the clip is already playing, so the number of
        // playback requests must stay the same.
        Assert.Equal(started, _ui.Game.Backend.RecordingAudio.TotalRequests);

        _ui.Manager.UIHandoverDetect(EnemEvent.UI_Panel, UIName.UI_Panel_Game);
        _ui.Game.RunFrames(40);
        Assert.Same(UiScene.GameMusic, _ui.TrackPlaying());
    }

    [Fact]
    public void Panels_react_before_the_manager_takes_the_new_panel_as_shown()
    {
        var seen = new List<UIName>();
        // The callback runs while the event is being dispatched, so it samples the manager's value
        // at the moment the panels react. The single title entry expected below also shows that
        // the event goes out once.
        _ui.Recorder.OnCall = (code, _) =>
        {
            if (code == EnemEvent.UI_Panel) seen.Add(_ui.Manager.m_ThisUIName);
        };

        _ui.Manager.UIHandoverDetect(EnemEvent.UI_Panel, UIName.UI_Panel_Game);

        Assert.Equal([UIName.UI_Panel_Login], seen);
        Assert.Equal(UIName.UI_Panel_Game, _ui.Manager.m_ThisUIName);
    }

    [Fact]
    public void A_window_request_through_the_manager_leaves_the_panels_the_pair_and_the_music_alone()
    {
        _ui.Manager.UIHandoverDetect(EnemEvent.UI_Panel, UIName.UI_Panel_Game);
        // Drops the events of entering the run, so that Payloads[0] below belongs to the window
        // request.
        _ui.Forget();

        _ui.Manager.UIHandoverDetect(EnemEvent.UI_Win, UIName.UI_Win_Pause);

        Assert.Equal(["ui:" + EnemEvent.UI_Win], _ui.Journal);
        Assert.Equal(UIName.UI_Win_Pause, _ui.Recorder.Payloads[0]);
        Assert.Equal([UIName.UI_Win_Pause], _ui.OpenWindows());
        Assert.Equal(UIName.UI_Panel_Game, _ui.Manager.m_ThisUIName);
        Assert.Equal(UIName.UI_Panel_Login, _ui.Manager.lastUI);
    }

    [Fact]
    public void A_panel_switch_to_a_name_that_is_no_panel_hides_every_panel_and_plays_nothing()
    {
        _ui.Manager.UIHandoverDetect(EnemEvent.UI_Panel, UIName.UI_Panel_Game);
        _ui.Forget();

        // Sends a window's name under the panel code. No panel matches it, so all of them hide,
        // yet lastUI still records the run as the panel that was left.
        _ui.Manager.UIHandoverDetect(EnemEvent.UI_Panel, UIName.UI_Win_Pause);

        Assert.Empty(_ui.Sent(EnemEvent.Audio_Playclip));
        Assert.Empty(_ui.ShownPanels());
        Assert.Equal(UIName.UI_Panel_Game, _ui.Manager.lastUI);
    }

    [Fact]
    public void The_button_click_is_played_as_an_effect()
    {
        _ui.Manager.PlayButtonClip();

        var request = Assert.IsType<object?[]>(Assert.Single(_ui.Sent(EnemEvent.Audio_Playclip)));
        Assert.Equal([2, UiScene.Click], request);
        // Beyond the request being sent, the click must reach the audio backend on the effects
        // source, not on the music source.
        Assert.Contains(_ui.Game.Backend.RecordingAudio.Requests, r => ReferenceEquals(r.Clip, UiScene.Click) && ReferenceEquals(r.Source, _ui.Effects));
    }
}
