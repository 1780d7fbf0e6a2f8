using System.Numerics;
using Manager;
using Manager.Enums;
using Manager.UI;
using Platform;
using Platform.UI;
using TowerDuelGame.Art;

namespace TowerDuelGame.Screens;

/// <summary>
/// The shop panel: the gold owned, the shop window with its three tabs, close button and pop-ups
/// (characters, gold, items), and the window that says the gold is short.
/// </summary>
internal static class ShopScreen
{
    private const float TabSpacing = 180f;
    private const float PurchaseY = -165f;
    private static readonly Vector2 WindowAt = new(0f, -12f);

    public static UIShop Build(Scene scene, Kit kit, Transform canvas, GameManger game, UIManger ui, TvMenus menus)
    {
        var panel = Ui.Screen(scene, "ShopPanel", canvas).GameObject;
        var root = panel.Transform;
        MenuBackdrop.Build(scene, root, kit.Sprite(ArtNames.MenuBackground(2)), kit.Sprite(ArtNames.MenuBackground(1)));
        Ui.Flat(scene, "ShopShade", root, Ui.Ink.WithAlpha(0.45f), Vector2.Zero, new Vector2(Application.VirtualWidth, Application.VirtualHeight));

        var window = ScreenWindow.Build(scene, kit, root, "ShopWindow", UIName.UI_Win_Shop, large: true, "", WindowAt);
        var frame = window.Transform;
        float tabY = ScreenWindow.Height(kit, large: true) / 2f + 28f;
        var tabs = new Button[3];
        string[] tabNames = ["Shop_Button_Role", "Shop_Button_Gold", "Shop_Button_Item"];
        for (int i = 0; i < tabs.Length; i++)
        {
            tabs[i] = Ui.IconButton(scene, tabNames[i], frame, kit.ShopTabSprites[2 * i + 1], new Vector2((i - 1) * TabSpacing, tabY));
        }
        ui._shopimages = [tabs[0].GetComponent<Image>(), tabs[1].GetComponent<Image>(), tabs[2].GetComponent<Image>()];
        ui._shopsprites = [.. kit.ShopTabSprites];
        ui.rolebutton = tabs[0].GameObject;
        var close = Ui.IconButton(scene, "Shop_Button_Close", frame, kit.Sprite(ArtNames.IconClose), new Vector2(334f, 214f), 0.75f);

        var purchaseAt = new Vector2(0f, PurchaseY);
        var roles = ShopCarousel.Build(scene, kit, frame, "RolePop", UIName.UI_Pop_Role, "CHARACTERS", ShopCatalog.Characters, 1);
        // Unlock and select share one place; the carousel shows the one that fits the character in front.
        var rolePurchase = Ui.BareButton(scene, "Role_Purchase", roles.Pop.Transform, purchaseAt, kit.Sprite(ArtNames.Button).WorldSize * 0.75f);
        var unlock = Ui.PlateButton(scene, kit, "Role_Button_Unlock", rolePurchase.Transform, "UNLOCK", Vector2.Zero, 0.75f, 20);
        var select = Ui.PlateButton(scene, kit, "Role_Button_Select", rolePurchase.Transform, "PLAY", Vector2.Zero, 0.75f, 20);
        rolePurchase.GameObject.AddComponent(new ButtonRelay { targets = [unlock, select] });
        ui.buttons = [unlock.GameObject, select.GameObject];
        roles.Strip.buttons = ui.buttons;

        var gold = ShopCarousel.Build(scene, kit, frame, "GoldPop", UIName.UI_Pop_Gold, "GOLD", ShopCatalog.GoldPacks, 2);
        var take = Ui.PlateButton(scene, kit, "Shop_Button_GetGold", gold.Pop.Transform, "TAKE", purchaseAt, 0.75f, 20);

        var items = ShopCarousel.Build(scene, kit, frame, "ItemPop", UIName.UI_Pop_Item, "ITEMS", ShopCatalog.Items, 2);
        var buy = Ui.PlateButton(scene, kit, "Item_Button_GetItem", items.Pop.Transform, "BUY", purchaseAt, 0.75f, 20);
        game._shieldNum1 = items.OwnedCounts[GameManger.ShieldArticle];
        game._shotganNum1 = items.OwnedCounts[GameManger.ShotganArticle];
        game._reviveNum1 = items.OwnedCounts[GameManger.ReviveArticle];
        ui._reviveNum1 = game._reviveNum1;

        // The remote's grid follows the picture: the tabs and the close button along the top, the arrows and the
        // purchase button below them. The purchase button, under the middle of the tabs, fills two cells, so
        // each tab has a button below it and the arrows stand under the first tab and the close button.
        Component[] tabRow = [tabs[0], tabs[1], tabs[2], close];
        menus.AddWindow(roles.Pop, tabRow, [roles.Left, rolePurchase, rolePurchase, roles.Right]);
        menus.AddWindow(gold.Pop, tabRow, [gold.Left, take, take, gold.Right]);
        menus.AddWindow(items.Pop, tabRow, [items.Left, buy, buy, items.Right]);

        // Built after the shop window, so its curtain does not dim the gold the player is spending.
        var goldPlate = Ui.Picture(scene, "ShopGoldPlate", root, kit.Sprite(ArtNames.HudGoldPlate), new Vector2(-500f, 305f));
        game.shopgold = Ui.Text(scene, "ShopGoldNumber", goldPlate.Transform, "0", new Vector2(22f, 2f), new Vector2(120f, 40f), 30,
            Ui.Cream, TextAlignment.MiddleRight);

        BuildNoGoldWindow(scene, kit, root, menus);
        return panel.AddComponent(new UIShop { thisUIName = UIName.UI_Panel_Shop, m_UIManger = ui });
    }

    private static void BuildNoGoldWindow(Scene scene, Kit kit, Transform panel, TvMenus menus)
    {
        var window = ScreenWindow.Build(scene, kit, panel, "NoGoldWindow", UIName.UI_Win_NoGold, large: false, "NO GOLD", Vector2.Zero);
        var root = window.Transform;
        ScreenWindow.Message(scene, root, "NoGoldMessage", "NOT ENOUGH GOLD");
        var ok = ScreenWindow.Answer(scene, kit, root, "NoGold_Button_OK", "GET GOLD", 0f, 20);
        menus.AddWindow(window, [ok]);
    }
}
