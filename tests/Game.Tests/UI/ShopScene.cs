using System.Numerics;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Manager.UI;
using Platform;
using Platform.Graphics;
using Platform.UI;

namespace Game.Tests.UI;

/// <summary>
/// A headless scene with the real shop: the UI manager, the shop panel with its window, tabs, close button,
/// three pop-ups each with a carousel of articles and its purchase button, the no-gold window, a title and a
/// game panel (with the game-over window) to come from, and the two shortcuts. A recorder hears every code
/// the shop sends; no game flow answers, so a purchase is seen only as its request.
/// </summary>
/// <remarks>
/// Articles stand at x = 0, 380, 760, … in child order. Characters are "role1"…"role5" (types 1…5) at
/// <see cref="RolePrices"/>; gold packs give <see cref="GoldPacks"/>; items are shield, shotgun, revive.
/// </remarks>
public sealed class ShopScene : UiFixture
{
    public static readonly int[] RolePrices = [0, 500, 1000, 1500, 2000];
    public static readonly int[] GoldPacks = [1000, 5000, 10000];
    public static readonly (string Name, int Price)[] Items = [("Shield", 800), ("Shotgun", 400), ("Revive", 500)];

    private static readonly EnemEvent[] RecordedCodes =
    [
        EnemEvent.UI_Panel, EnemEvent.UI_Win, EnemEvent.UI_Pop, EnemEvent.Audio_Playclip, EnemEvent.Audio_Volume,
        EnemEvent.Game_stae, EnemEvent.Game_Level, EnemEvent.Game_BuyArticle, EnemEvent.Game_IncubatorRole,
    ];

    private readonly Dictionary<UIName, CharacterScroller> _strips = [];
    private readonly Dictionary<UIName, List<GameObject>> _articles = [];

    /// <param name="carouselsStartAtLaunch">False: the UI manager and the windows come before the carousels,
    /// which then start only when first shown. True: both come after them, so every carousel starts in the
    /// first frame, before the windows close.</param>
    public ShopScene(bool carouselsStartAtLaunch = false)
        : base(null, "shop", RecordedCodes)
    {
        var scene = Game.Scene;
        scene.Build(() =>
        {
            if (!carouselsStartAtLaunch) MakeManager(scene);
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();

            scene.CreateObject("LoginPanel", canvas.Transform).AddComponent(new TestPanel { thisUIName = UIName.UI_Panel_Login });
            var game = scene.CreateObject("GamePanel", canvas.Transform);
            game.AddComponent(new TestPanel { thisUIName = UIName.UI_Panel_Game });
            Window(scene, game, "GameOverWindow", UIName.UI_Win_GameOver);
            Window(scene, game, "PauseWindow", UIName.UI_Win_Pause);

            ShopPanelObject = scene.CreateObject("ShopPanel", canvas.Transform);
            var shopWindow = scene.CreateObject("ShopWindow", ShopPanelObject.Transform);
            var shopCurtain = scene.CreateObject("ShopWindowCurtain", ShopPanelObject.Transform);
            if (!carouselsStartAtLaunch) AddWindow(shopWindow, shopCurtain, UIName.UI_Win_Shop);
            foreach (var name in new[] { "Shop_Button_Role", "Shop_Button_Gold", "Shop_Button_Item", "Shop_Button_Close" })
            {
                MakeButton(scene, shopWindow, name);
            }
            RoleButton = scene.CreateObject("Shop_Roles", shopWindow.Transform);

            var rolePop = Pop(scene, shopWindow, "RolePop", UIName.UI_Pop_Role);
            Unlock = MakeButton(scene, rolePop, "Role_Button_Unlock").GameObject;
            Select = MakeButton(scene, rolePop, "Role_Button_Select").GameObject;
            var roles = Strip(scene, rolePop, UIName.UI_Pop_Role, [Unlock, Select]);
            for (int i = 0; i < RolePrices.Length; i++)
            {
                var role = Article(scene, roles, UIName.UI_Pop_Role, i, ArticleType.Role, "role" + (i + 1), RolePrices[i]);
                role.AddComponent(new RoleTypeArticle { roletype = (RoleType)(i + 1) });
            }

            var goldPop = Pop(scene, shopWindow, "GoldPop", UIName.UI_Pop_Gold);
            MakeButton(scene, goldPop, "Shop_Button_GetGold");
            var gold = Strip(scene, goldPop, UIName.UI_Pop_Gold, []);
            for (int i = 0; i < GoldPacks.Length; i++) Article(scene, gold, UIName.UI_Pop_Gold, i, ArticleType.Gold, "gold" + GoldPacks[i], GoldPacks[i]);

            var itemPop = Pop(scene, shopWindow, "ItemPop", UIName.UI_Pop_Item);
            MakeButton(scene, itemPop, "Item_Button_GetItem");
            var items = Strip(scene, itemPop, UIName.UI_Pop_Item, []);
            for (int i = 0; i < Items.Length; i++) Article(scene, items, UIName.UI_Pop_Item, i, ArticleType.Item, Items[i].Name, Items[i].Price);

            var noGold = Window(scene, ShopPanelObject, "NoGoldWindow", UIName.UI_Win_NoGold);
            MakeButton(scene, noGold, "NoGold_Button_OK");

            if (carouselsStartAtLaunch)
            {
                AddWindow(shopWindow, shopCurtain, UIName.UI_Win_Shop);
                MakeManager(scene);
            }
            Manager.buttons = [Unlock, Select];
            Manager.rolebutton = RoleButton;
            // The panel is made last so that it finds every button of the shop when it wires them.
            Shop = ShopPanelObject.AddComponent(new UIShop { thisUIName = UIName.UI_Panel_Shop, m_UIManger = Manager });
            Shortcuts = scene.CreateObject("Shortcuts").AddComponent(new GoShoppp { m_UIManger = Manager });
        });
    }

    public UIShop Shop { get; private set; } = null!;

    public GoShoppp Shortcuts { get; private set; } = null!;

    public GameObject ShopPanelObject { get; private set; } = null!;

    public GameObject RoleButton { get; private set; } = null!;

    public GameObject Unlock { get; private set; } = null!;

    public GameObject Select { get; private set; } = null!;

    /// <summary>The tab images' sprites: two per tab, selected then unselected.</summary>
    public Sprite[] TabSprites { get; } = MakeTabSprites();

    public CharacterScroller Strip(UIName pop) => _strips[pop];

    public List<GameObject> Articles(UIName pop) => _articles[pop];

    /// <summary>Local x of every article of a strip, in child order.</summary>
    public float[] Positions(UIName pop)
    {
        var articles = _articles[pop];
        var xs = new float[articles.Count];
        for (int i = 0; i < xs.Length; i++) xs[i] = articles[i].Transform.LocalPosition.X;
        return xs;
    }

    /// <summary>The name of the article chosen now, or null.</summary>
    public string? Chosen => GameData.article == null ? null : GameData.article.GetComponent<Article>()!.ArticleName;

    /// <summary>Which tab each tab image shows as selected: the sprite index it carries.</summary>
    public int[] TabSpriteIndexes()
    {
        var indexes = new int[3];
        for (int i = 0; i < 3; i++) indexes[i] = Array.IndexOf(TabSprites, Manager._shopimages[i]!.Sprite);
        return indexes;
    }

    /// <summary>How many clicks were played.</summary>
    public int Clicks => Sent(EnemEvent.Audio_Playclip).Count(p => p is object?[] pair && Equals(pair[0], 2));

    public void SetGold(int gold) => Game.Prefs.SetInt("Gold", gold);

    /// <summary>Enters the shop as the title's shop button does, and lets the shown carousel start.</summary>
    public void EnterFromTitle()
    {
        ShopTabs.Select(Manager, ShopTabs.Roles);
        Manager.UIHandoverDetect(EnemEvent.UI_Panel, UIName.UI_Panel_Shop);
        Manager.UIHandoverDetect(EnemEvent.UI_Win, UIName.UI_Win_Shop);
        OpenPop(UIName.UI_Win_Shop, UIName.UI_Pop_Role);
        RoleButton.SetActive(true);
        Game.RunFrames(1);
    }

    /// <summary>Starts a run's screen: the game panel is shown, as after the title's start button.</summary>
    public void ShowGamePanel() => Manager.UIHandoverDetect(EnemEvent.UI_Panel, UIName.UI_Panel_Game);

    /// <summary>
    /// Enters the shop from the game-over window without a revive item, as its revive button does: the
    /// items pop-up on the revive article, or the gold pop-up when 500 gold is not there.
    /// </summary>
    public void EnterFromGameOver()
    {
        ShowGamePanel();
        Send(EnemEvent.UI_Win, UIName.UI_Win_GameOver);
        GameData.itemNum = 3;
        GameData.isLive = false;
        bool goldShort = GameData.Goldnum < 500;
        ShopTabs.Select(Manager, goldShort ? ShopTabs.Gold : ShopTabs.Items);
        Manager.UIHandoverDetect(EnemEvent.UI_Panel, UIName.UI_Panel_Shop);
        Manager.UIHandoverDetect(EnemEvent.UI_Win, UIName.UI_Win_Shop);
        OpenPop(UIName.UI_Win_Shop, goldShort ? UIName.UI_Pop_Gold : UIName.UI_Pop_Item);
        RoleButton.SetActive(false);
        Game.RunFrames(1);
    }

    private void MakeManager(Scene scene)
    {
        var images = new Image?[3];
        for (int i = 0; i < images.Length; i++) images[i] = scene.CreateObject("Tab" + i).AddComponent<Image>();
        Manager = scene.CreateObject("GameManager").AddComponent(new UIManger
        {
            m_clickButton_audio = Click,
            _background_audios = [TitleMusic, GameMusic],
            _shopimages = images,
            _shopsprites = TabSprites,
            _reviveNum = scene.CreateObject("_reviveNum").AddComponent<Label>(),
            _reviveNum1 = scene.CreateObject("_reviveNum1").AddComponent<Label>(),
        });
    }

    private static GameObject Pop(Scene scene, GameObject window, string objectName, UIName name)
    {
        var pop = scene.CreateObject(objectName, window.Transform);
        pop.AddComponent(new UIPop { thisUIPopName = name, thisUIParentName = UIName.UI_Win_Shop });
        return pop;
    }

    private GameObject Strip(Scene scene, GameObject pop, UIName name, GameObject?[] buttons)
    {
        var strip = scene.CreateObject(name + "Strip", pop.Transform);
        _strips[name] = strip.AddComponent(new CharacterScroller { _uiname = name, buttons = buttons });
        _articles[name] = [];
        return strip;
    }

    private GameObject Article(Scene scene, GameObject strip, UIName pop, int slot, ArticleType type, string name, int price)
    {
        var article = scene.CreateObject(name, strip.Transform);
        article.Transform.LocalPosition = new Vector3(slot * 380f, 12f, 0f);
        article.AddComponent(new Article { artictype = type, articleName = name, articlePrice = price });
        _articles[pop].Add(article);
        return article;
    }

    private static Sprite[] MakeTabSprites()
    {
        var sprites = new Sprite[6];
        for (int i = 0; i < sprites.Length; i++) sprites[i] = Sprite.Whole("tab" + i, new Texture("tab" + i, 2, 2), 100f);
        return sprites;
    }
}
