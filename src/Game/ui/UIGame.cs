using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Manager.UI;
using Platform.Graphics;

/// <summary>
/// The HUD of a run and the buttons of its pause and game-over windows: pause and resume, back to the title,
/// a revive bought at the game-over window, the shield and shotgun items, and the shop shortcuts when an
/// item is missing.
/// </summary>
/// <remarks>
/// The panel keeps no state of the run: the pause and game-over windows and the pause sprite are what is
/// seen, and the reason for a shop visit travels in <see cref="GameData.isLive"/> and
/// <see cref="GameData.itemNum"/>. Covering the item buttons when the run cannot use them is the game flow's
/// business; the shop shortcuts of a run that goes on open only while the run waits on the player.
/// </remarks>
public class UIGame : UIRoot
{
    // What the HUD compares the gold with to choose the shop's pop-up; the shop's articles carry their own.
    private const int ShieldPrice = 800;
    private const int ShotganPrice = 400;
    private const int RevivePrice = 500;

    // GameData.itemNum: the article the items pop-up centres on.
    private const int ShieldItem = 1;
    private const int ShotganItem = 2;
    private const int ReviveItem = 3;

    private const int ShotganExtraShots = 2;

    // Boxed once; every listener of a dispatch shares the payload and only reads it.
    private static readonly object PauseState = GameState.Pause;
    private static readonly object PlayingState = GameState.Playing;
    private static readonly object LoadingState = GameState.Loading;
    private static readonly object InitLevel = GameLevel.InitGameLevel;
    private static readonly object ContinueLevel = GameLevel.ContinueThisGameLevel;
    private static readonly object RaiseShield = true;
    private static readonly object ExtraShots = ShotganExtraShots;

    // The HUD's revive button: its image in the UI manager's images, and its two looks in its sprites.
    private const int ReviveImage = 3;
    private const int ReviveReadySprite = 4;
    private const int ReviveSpentSprite = 5;

    private readonly List<UIForm> m_forms = [];

    // The revive count the button's look was last chosen for; none yet.
    private int m_reviveLookFor = int.MinValue;
    private UIForm? m_pauseWindow;

    protected override void AddOnClickEventToButton()
    {
        WireButton("Game_Button_Pause", Button_Pause);
        WireButton("Pause_Button_MainManu", Button_Pause_MainMenu);
        WireButton("Pause_Button_Continue", Button_Pause_Continue);
        WireButton("Button_MainManu", Button_Gameover_MainMenu);
        WireButton("Button_Revive", Button_Gameover_Revive);
        WireButton("Game_Button_Shield", Button_Shield);
        WireButton("Game_Button_Shotgun", Button_Shotgun);
        WireButton("Game_Button_Revive", Game_Button_Revive);
    }

    // The pause button wears the "paused" sprite while the run is paused, and the window request toggles. So
    // a second press while the pause window is open resumes, as the sprite promises; toggling the window shut
    // and pausing again would leave a frozen run with nothing on screen to continue it.
    private void Button_Pause()
    {
        if (m_UIManger is not { } ui) return;
        if (IsPauseWindowOpen())
        {
            Button_Pause_Continue();
            return;
        }
        ui.PlayButtonClip();
        ScreenSlots.SetSprite(ui._prusebuttonimage, ui._prusesprites, 1);
        ui.UIHandoverDetect(EnemEvent.UI_Win, UIName.UI_Win_Pause);
        EventManager.GetInstance().DispachEvent(EnemEvent.Game_stae, PauseState);
    }

    private void Button_Pause_Continue()
    {
        if (m_UIManger is not { } ui) return;
        ui.PlayButtonClip();
        ScreenSlots.SetSprite(ui._prusebuttonimage, ui._prusesprites, 0);
        ui.UIHandoverDetect(EnemEvent.UI_Win, UIName.UI_Win_Null);
        EventManager.GetInstance().DispachEvent(EnemEvent.Game_stae, PlayingState);
    }

    private void Button_Pause_MainMenu()
    {
        if (m_UIManger is not { } ui) return;
        ui.PlayButtonClip();
        ScreenSlots.SetSprite(ui._prusebuttonimage, ui._prusesprites, 0);
        LeaveRun(ui);
    }

    private void Button_Gameover_MainMenu()
    {
        if (m_UIManger is not { } ui) return;
        ui.PlayButtonClip();
        LeaveRun(ui);
    }

    private void Button_Shield()
    {
        if (m_UIManger is not { } ui) return;
        ui.PlayButtonClip();
        if (GameData.ShieldNum > 0)
        {
            // The character raises it and the game flow counts the item used.
            EventManager.GetInstance().DispachEvent(EnemEvent.Role_Shield, RaiseShield);
            return;
        }
        if (!RunShopTrip.RunMayBeLeft(Scene)) return;
        GameData.itemNum = ShieldItem;
        GoToShop(ShieldPrice);
    }

    private void Button_Shotgun()
    {
        if (m_UIManger is not { } ui) return;
        ui.PlayButtonClip();
        if (GameData.ShotganNum > 0)
        {
            // The weapon arms its shotgun pattern and the game flow counts the item used.
            EventManager.GetInstance().DispachEvent(EnemEvent.Bullet_AddNum, ExtraShots);
            return;
        }
        if (!RunShopTrip.RunMayBeLeft(Scene)) return;
        GameData.itemNum = ShotganItem;
        GoToShop(ShotganPrice);
    }

    // Owned revive items are spent by themselves when the character falls, so the HUD control only matters
    // when there are none: then it is a way to the shop. It leaves the article the items pop-up centres on
    // as the last shortcut set it.
    private void Game_Button_Revive()
    {
        if (m_UIManger is not { } ui) return;
        ui.PlayButtonClip();
        if (GameData.ReviveNum > 0) return;
        if (!RunShopTrip.RunMayBeLeft(Scene)) return;
        GoToShop(RevivePrice);
    }

    private void Button_Gameover_Revive()
    {
        if (m_UIManger is not { } ui) return;
        ui.PlayButtonClip();
        int owned = GameData.ReviveNum;
        if (owned > 0)
        {
            GameData.ReviveNum = owned - 1;
            WriteReviveCount(ui, owned - 1);
            ShowReviveLook(ui);
            EventManager.GetInstance().DispachEvent(EnemEvent.Game_Level, ContinueLevel);
            // Every window over the run closes, not the game-over window alone: the remote's back key may have
            // opened the pause window over it, and a run picked up under an open pause window has its next
            // pause the wrong way round, the window shut over a frozen run.
            ScreenSlots.SetSprite(ui._prusebuttonimage, ui._prusesprites, 0);
            ui.UIHandoverDetect(EnemEvent.UI_Win, UIName.UI_Win_Null);
            return;
        }

        // None to spend: off to buy one. The shop's close button reads isLive false as "the run was lost" and
        // brings the player back to this window, or spends the item just bought.
        GameData.itemNum = ReviveItem;
        RunShopTrip.Open(ui, RevivePrice, runGoesOn: false);
    }

    /// <summary>
    /// Takes the player to the shop from a live run, on the items pop-up when the gold is enough for
    /// <paramref name="articleprice"/> and on the gold pop-up when it is not. No state is sent: the run,
    /// standing still, waits where it is (the callers have made sure it does).
    /// </summary>
    private void GoToShop(int articleprice)
    {
        if (m_UIManger is { } ui) RunShopTrip.Open(ui, articleprice, runGoesOn: true);
    }

    // The HUD's revive button looks ready whenever a revive is owned and spent when none is, however the
    // count changed: a death that spent one, the game-over window, the shop's close button, a purchase.
    protected override void Update()
    {
        if (m_UIManger is { } ui) ShowReviveLook(ui);
    }

    private void ShowReviveLook(UIManger ui)
    {
        int owned = GameData.ReviveNum;
        if (owned == m_reviveLookFor) return;
        m_reviveLookFor = owned;
        ScreenSlots.SetSprite(ui._gameimages, ReviveImage, ui._gamesprites, owned > 0 ? ReviveReadySprite : ReviveSpentSprite);
    }

    // Back to the title: every window shut, the field cleared, and the game flow told the run is over.
    private static void LeaveRun(UIManger ui)
    {
        ui.UIHandoverDetect(EnemEvent.UI_Win, UIName.UI_Win_Null);
        var bus = EventManager.GetInstance();
        bus.DispachEvent(EnemEvent.Game_Level, InitLevel);
        ui.UIHandoverDetect(EnemEvent.UI_Panel, UIName.UI_Panel_Login);
        bus.DispachEvent(EnemEvent.Game_stae, LoadingState);
    }

    private static void WriteReviveCount(UIManger ui, int count)
    {
        if (ui._reviveNum != null)
        {
            ui._reviveNum.SetNumber(count);
            // The count may have been shown in another colour while none were left.
            var old = ui._reviveNum.Color;
            ui._reviveNum.Color = new Color(1f, 1f, 1f, old.A);
        }
        ui._reviveNum1?.SetNumber(count);
    }

    private bool IsPauseWindowOpen()
    {
        if (m_pauseWindow == null || m_pauseWindow.IsDestroyed) m_pauseWindow = FindWindow(UIName.UI_Win_Pause);
        return m_pauseWindow != null && m_pauseWindow.IsOpen;
    }

    private UIForm? FindWindow(UIName window)
    {
        m_forms.Clear();
        Scene.FindObjectsOfType(m_forms, includeInactive: true);
        UIForm? found = null;
        for (int i = 0; i < m_forms.Count && found == null; i++)
        {
            if (m_forms[i].thisUI_Win_Name == window) found = m_forms[i];
        }
        m_forms.Clear();
        return found;
    }
}
