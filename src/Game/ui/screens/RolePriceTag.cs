using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform;
using Platform.Graphics;
using Platform.UI;

namespace TowerDuelGame.Screens;

/// <summary>
/// The line under a character's card: its price while it is locked, "OWNED" once bought, and "SELECTED" for
/// the character the player plays with. It is read again whenever the card is shown and after every purchase.
/// </summary>
internal sealed class RolePriceTag : Component, IEventHandler
{
    public const string OwnedText = "OWNED";
    public const string SelectedText = "SELECTED";
    private static readonly Color SelectedColor = new(0.55f, 0.92f, 0.45f);

    /// <summary>The character's ownership key.</summary>
    public string roleKey = "";

    public RoleType role;

    /// <summary>What the card says while the character is locked.</summary>
    public string priceText = "";

    public Label label = null!;

    /// <summary>The label's drop shadow, which says the same.</summary>
    public Label shadow = null!;

    public void OnEvent(EnemEvent type, object? data)
    {
        // The purchase is carried out by the listener registered before this one, so ownership is already stored.
        if (type == EnemEvent.Game_BuyArticle && GameObject.ActiveInHierarchy) Refresh();
    }

    protected override void Awake() => EventManager.GetInstance().AddEventListener(EnemEvent.Game_BuyArticle, this);

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => EventManager.GetInstance().RemoveEventListener(this);

    private void Refresh()
    {
        // Only looking: a card shown must not write keys into the player's file.
        var store = GameDataAccess.GetInstance();
        if (store == null) return;
        bool owned = store.PeekIntData(roleKey, GameData.ReadCap, 0) == 1;
        if (!owned)
        {
            Show(priceText, Ui.Gold);
            return;
        }
        bool selected = store.PeekIntData(GameData.RoleTypeKey, GameData.ReadCap, (int)RoleType.Role1) == (int)role;
        Show(selected ? SelectedText : OwnedText, selected ? SelectedColor : Ui.Cream);
    }

    private void Show(string text, Color color)
    {
        label.Text = text;
        label.Color = color;
        shadow.Text = text;
    }
}
