using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform;

namespace Manager.UI;

/// <summary>
/// The one way from a run into the shop, taken by the HUD's item buttons, its count badges and the
/// game-over window: the tab and pop-up the gold allows, the shop panel and its window, and no characters
/// to browse.
/// </summary>
/// <remarks>
/// A run that goes on is only left while it waits on the player (<see cref="GameManger.RunWaitsOnPlayer"/>).
/// The HUD is also on screen while a volley flies, while the character walks and in the wait after a death;
/// a shop opened then has the run carry on behind it, unseen: the character dies there, a revive puts the
/// run's screen back over the shop, or the walk runs past the tower with nothing to stop it. A lost run (the
/// game-over window) stands still already and may always go shopping.
/// </remarks>
internal static class RunShopTrip
{
    /// <summary>Whether a run that goes on may be left for the shop now.</summary>
    public static bool RunMayBeLeft(Scene scene)
    {
        var game = scene.FindObjectOfType<GameManger>();
        // Screens shown without a game flow have no run to keep safe.
        return game == null || game.RunWaitsOnPlayer;
    }

    /// <summary>
    /// Opens the shop on the items pop-up when the gold covers <paramref name="articleprice"/>, else on the
    /// gold pop-up. <paramref name="runGoesOn"/> tells the shop's close button how to come back (isLive).
    /// </summary>
    public static void Open(UIManger ui, int articleprice, bool runGoesOn)
    {
        GameData.isLive = runGoesOn;
        bool shortOfGold = GameData.Goldnum < articleprice;
        ShopTabs.Select(ui, shortOfGold ? ShopTabs.Gold : ShopTabs.Items);
        var pop = shortOfGold ? UIName.UI_Pop_Gold : UIName.UI_Pop_Item;

        ui.UIHandoverDetect(EnemEvent.UI_Panel, UIName.UI_Panel_Shop);
        ui.UIHandoverDetect(EnemEvent.UI_Win, UIName.UI_Win_Shop);
        EventManager.GetInstance().DispachEvent(EnemEvent.UI_Pop,
            EventPayload.Pair(UINameBoxes.Of(UIName.UI_Win_Shop), UINameBoxes.Of(pop)));
        // Characters are not browsed in the middle of a run.
        ScreenSlots.SetShown(ui.rolebutton, false);
    }
}
