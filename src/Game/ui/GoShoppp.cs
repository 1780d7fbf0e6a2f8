using Manager.Data;
using Manager.UI;
using Platform;

// Outside any namespace, like the other screens.

/// <summary>
/// Shortcuts into the shop for a missing shield or shotgun, for controls the scene binds to them: the shop
/// opens on the items pop-up centred on that item, or on the gold pop-up when the gold would not cover it.
/// </summary>
/// <remarks>
/// They take the same way in as the HUD's own item buttons, so the shop's close button brings the player
/// back to the run that goes on, and like them they open only while the run waits on the player. They play
/// no click.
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
        if (GameData.ShieldNum > 0 || !RunShopTrip.RunMayBeLeft(Scene)) return;
        GameData.itemNum = ShieldItem;
        GoToShop(ShieldPrice);
    }

    /// <summary>Opens the shop for a shotgun when the player has none left; otherwise nothing.</summary>
    public void ShotganShop()
    {
        if (GameData.ShotganNum > 0 || !RunShopTrip.RunMayBeLeft(Scene)) return;
        GameData.itemNum = ShotganItem;
        GoToShop(ShotganPrice);
    }

    // The run is neither paused nor ended: it waits where it stands, and the shop's close button brings the
    // player back to it.
    private void GoToShop(int articleprice)
    {
        if (m_UIManger == null)
        {
            GameData.isLive = true;
            return;
        }
        RunShopTrip.Open(m_UIManger, articleprice, runGoesOn: true);
    }
}
