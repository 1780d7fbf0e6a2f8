using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Manager.UI;
using Platform;

// Outside any namespace, like the other screens.

/// <summary>
/// Shortcuts into the shop for a missing shield or shotgun, for controls the scene binds to them: the shop
/// opens on the items pop-up centred on that item, or on the gold pop-up when the gold would not cover it.
/// </summary>
/// <remarks>
/// They take the same way in as the HUD's own item buttons, so the shop's close button brings the player
/// back to the run that goes on. They play no click.
/// </remarks>
public class GoShoppp : Component
{
    // What the HUD compares the gold with; the shop's articles carry their own prices.
    private const int ShieldPrice = 800;
    private const int ShotganPrice = 400;
    private const int ShieldItem = 1;
    private const int ShotganItem = 2;

    public UIManger? m_UIManger;

    /// <summary>Opens the shop for a shield when the player has none left; with shields in hand, nothing.</summary>
    public void ShieldShop()
    {
        if (GameData.ShieldNum > 0) return;
        GameData.itemNum = ShieldItem;
        GoToShop(ShieldPrice);
    }

    /// <summary>Opens the shop for a shotgun when the player has none left; otherwise nothing.</summary>
    public void ShotganShop()
    {
        if (GameData.ShotganNum > 0) return;
        GameData.itemNum = ShotganItem;
        GoToShop(ShotganPrice);
    }

    // The run is neither paused nor ended: the player comes back to it by the shop's close button.
    private void GoToShop(int articleprice)
    {
        GameData.isLive = true;
        if (m_UIManger == null) return;

        bool goldShort = GameData.Goldnum < articleprice;
        ShopTabs.Select(m_UIManger, goldShort ? ShopTabs.Gold : ShopTabs.Items);
        var pop = goldShort ? UIName.UI_Pop_Gold : UIName.UI_Pop_Item;

        m_UIManger.UIHandoverDetect(EnemEvent.UI_Panel, UIName.UI_Panel_Shop);
        m_UIManger.UIHandoverDetect(EnemEvent.UI_Win, UIName.UI_Win_Shop);
        EventManager.GetInstance().DispachEvent(EnemEvent.UI_Pop, EventPayload.Pair(UINameBoxes.Of(UIName.UI_Win_Shop), UINameBoxes.Of(pop)));
        // Characters are not browsed in the middle of a run.
        if (m_UIManger.rolebutton != null) m_UIManger.rolebutton.SetActive(false);
    }
}
