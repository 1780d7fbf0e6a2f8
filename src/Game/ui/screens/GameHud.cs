using System.Numerics;
using Manager;
using Manager.Enums;
using Manager.UI;
using Platform;
using Platform.Graphics;
using Platform.UI;
using TowerDuelGame.Art;

namespace TowerDuelGame.Screens;

/// <summary>
/// The HUD of a run, in the two side panels beside the play column: gold and score on the left with a
/// reminder of the controls, the pause button and the three item buttons with their counters on the right,
/// the notices over the play column, and the pause and game-over windows.
/// </summary>
internal static class GameHud
{
    /// <summary>The middle of each side panel: the play column spans x = -202.5 to 202.5.</summary>
    private const float SideMiddle = 421f;

    private const float ItemButtonX = SideMiddle - 40f;
    private const float ItemBadgeX = SideMiddle + 60f;
    private static readonly float[] ItemRowsY = [110f, -20f, -150f];

    /// <summary>
    /// Two rows of notices over the play column, so that notices up at the same time never cover each other: a
    /// shield raised just before a volley that misses shows both. The power-ups (double gold, shield) take the
    /// upper row, the bad news (miss, coins dropped) the lower one; the shotgun, which a player often arms
    /// right after raising a shield, a third row below them. The revive shares the bad news' row: it comes
    /// a moment after the character fell, when no volley of its own can have missed yet.
    /// </summary>
    private static readonly float[] NoticeRowsY = [250f, 250f, 170f, 170f, 90f, 170f];

    private const string KeyboardHint = "HOLD ENTER TO AIM\nLET GO TO FIRE\nQ SHIELD  E SHOTGUN\nESC PAUSE";
    private const string GamepadHint = "HOLD A TO AIM\nLET GO TO FIRE\nX SHIELD  Y SHOTGUN\nSTART PAUSE";

    // With the mouse only the pause has a key: Escape, or the gamepad's Start.
    private const string PointerHint = "HOLD TO AIM\nLET GO TO FIRE\nESC PAUSE";
    private const string PointerGamepadHint = "HOLD TO AIM\nLET GO TO FIRE\nSTART PAUSE";

    public static UIGame Build(Scene scene, Kit kit, Transform canvas, GameManger game, UIManger ui, TvMenus menus)
    {
        var panel = Ui.Screen(scene, "GamePanel", canvas).GameObject;
        var root = panel.Transform;
        game.gamepanel = panel;
        ColumnEdges(scene, root);
        var flash = Ui.Flat(scene, "KillFlash", root, Color.White.WithAlpha(0f), Vector2.Zero, new Vector2(405f, Application.VirtualHeight));
        flash.GameObject.SetActive(false);
        panel.AddComponent(new KillFlash { _flash = flash });

        game.gamegold = Plate(scene, root, "GoldPlate", kit.Sprite(ArtNames.HudGoldPlate), 285f);
        game.gamescore = Plate(scene, root, "ScorePlate", kit.Sprite(ArtNames.HudScorePlate), 215f);
        // The remote has no HUD buttons to touch, so its hint names the item keys too, of the keyboard or of
        // the gamepad, whichever is in use.
        var hintAt = new Vector2(-SideMiddle, -262f);
        var hintSize = new Vector2(360f, 110f);
        var hint = game.m_RoleConEnem == RoleConEnem.TV
            ? Ui.DeviceCaption(scene, "ControlsHint", root, KeyboardHint, GamepadHint, hintAt, hintSize, 20, Ui.Dim)
            : Ui.DeviceCaption(scene, "ControlsHint", root, PointerHint, PointerGamepadHint, hintAt, hintSize, 20, Ui.Dim);
        // The panel stays for the session, so the hint, once gone after the first kill, stays gone.
        panel.AddComponent(new HintFadesAfterKill { _labels = hint.GameObject.GetComponent<DeviceHint>()!._labels });

        var pause = Ui.IconButton(scene, "Game_Button_Pause", root, kit.PauseSprites[0], new Vector2(SideMiddle + 150f, 285f));
        game.TVPauseButton = pause.GameObject;
        var pauseImage = pause.GetComponent<Image>()!;
        ui._prusebuttonimage = pauseImage;
        ui._prusesprites = [kit.PauseSprites[0], kit.PauseSprites[1]];

        var shortcuts = panel.AddComponent(new GoShoppp { m_UIManger = ui });
        var hud = kit.HudSprites;
        var shield = ItemButton(scene, root, "Game_Button_Shield", hud[0], "SHIELD", 0);
        var shotgun = ItemButton(scene, root, "Game_Button_Shotgun", hud[2], "SHOTGUN", 1);
        var revive = ItemButton(scene, root, "Game_Button_Revive", hud[4], "REVIVE", 2);
        game._shieldNum = Badge(scene, root, "ShieldCount", 0, shortcuts.ShieldShop);
        game._shotganNum = Badge(scene, root, "ShotgunCount", 1, shortcuts.ShotganShop);
        var reviveCount = Badge(scene, root, "ReviveCount", 2, null);
        game._reviveNum = reviveCount;
        ui._reviveNum = reviveCount;

        // The covers lie over their buttons and catch the touch, so a covered item cannot be used.
        game._shieldzz = Cover(scene, root, kit, "ShieldCover", 0);
        game._shotganzz = Cover(scene, root, kit, "ShotgunCover", 1);

        var shieldImage = shield.GetComponent<Image>()!;
        var shotgunImage = shotgun.GetComponent<Image>()!;
        var reviveImage = revive.GetComponent<Image>()!;
        game._gameimages = [shieldImage, shotgunImage];
        game._gamesprites = [hud[0], hud[1], hud[2], hud[3], hud[4], hud[5]];
        // Slot 3 is the revive button: it greys out once a revive has been spent from the game-over window.
        ui._gameimages = [shieldImage, shotgunImage, pauseImage, reviveImage];
        ui._gamesprites = [hud[0], hud[1], hud[2], hud[3], hud[4], hud[5]];

        game._uipixs = Notices(scene, root, kit);
        FloatingNumbersOver(scene, panel, new Vector2(-SideMiddle + 120f, 215f));
        RunWindows.Build(scene, kit, root, game, menus);
        // Last, so it lies over the windows too; it takes no touch.
        var cover = Ui.Flat(scene, "RunFadeIn", root, Ui.Ink, Vector2.Zero, new Vector2(Application.VirtualWidth, Application.VirtualHeight));
        cover.GameObject.SetActive(false);
        panel.AddComponent(new PanelFadeIn { _cover = cover });
        return panel.AddComponent(new UIGame { thisUIName = UIName.UI_Panel_Game, m_UIManger = ui });
    }

    /// <summary>
    /// A thin rim either side of the play column, so the world reads as a framed window between the panels.
    /// The column's edges fall on half pixels and the world is clipped to whole ones, so each rim reaches half a
    /// pixel into the column: otherwise a dark seam shows between the rim and the world on one side.
    /// </summary>
    private static void ColumnEdges(Scene scene, Transform root)
    {
        const float half = 202.5f;
        const float width = 6f;
        const float overlap = 0.5f;
        var rim = new Vector2(width + overlap, Application.VirtualHeight);
        float middle = half + width / 2f - overlap / 2f;
        Ui.Flat(scene, "ColumnEdgeLeft", root, Ui.Gold.WithAlpha(0.55f), new Vector2(-middle, 0f), rim);
        Ui.Flat(scene, "ColumnEdgeRight", root, Ui.Gold.WithAlpha(0.55f), new Vector2(middle, 0f), rim);
    }

    /// <summary>A plate of the left panel with the number it carries beside its emblem.</summary>
    private static Label Plate(Scene scene, Transform root, string name, Sprite plate, float y)
    {
        var image = Ui.Picture(scene, name, root, plate, new Vector2(-SideMiddle, y));
        // The emblem takes the plate's left quarter; the number fills the rest.
        return Ui.Text(scene, name + "Number", image.Transform, "0", new Vector2(22f, 2f), new Vector2(120f, 40f), 30, Ui.Cream,
            TextAlignment.MiddleRight);
    }

    private static Button ItemButton(Scene scene, Transform root, string name, Sprite ready, string caption, int row)
    {
        float y = ItemRowsY[row];
        var button = Ui.IconButton(scene, name, root, ready, new Vector2(ItemButtonX, y));
        Ui.Caption(scene, name + "Caption", root, caption, new Vector2(ItemButtonX, y - 56f), new Vector2(140f, 24f), 20, Ui.Cream);
        return button;
    }

    /// <summary>
    /// The count beside an item button. With a shortcut, tapping the count when none are left goes to the
    /// shop for more, as the button itself does.
    /// </summary>
    private static Label Badge(Scene scene, Transform root, string name, int row, Action? shortcut)
    {
        var at = new Vector2(ItemBadgeX, ItemRowsY[row]);
        var plate = Ui.Flat(scene, name + "Plate", root, Ui.Ink.WithAlpha(0.7f), at, new Vector2(84f, 48f), catchesPointer: shortcut != null);
        if (shortcut != null) plate.GameObject.AddComponent<Button>().OnClick.AddListener(shortcut);
        Ui.Text(scene, name + "Times", plate.Transform, "x", new Vector2(-26f, -2f), new Vector2(24f, 40f), 20, Ui.Dim);
        return Ui.Text(scene, name, plate.Transform, "0", new Vector2(10f, 0f), new Vector2(60f, 40f), 30, Ui.Cream);
    }

    private static GameObject Cover(Scene scene, Transform root, Kit kit, string name, int row)
    {
        var cover = Ui.Picture(scene, name, root, kit.Sprite(ArtNames.HudCover), new Vector2(ItemButtonX, ItemRowsY[row]));
        cover.RaycastTarget = true;
        return cover.GameObject;
    }

    /// <summary>The "+N" pool for coins and the score, over the column and the panels; the score's rises from <paramref name="scoreAt"/>.</summary>
    private static void FloatingNumbersOver(Scene scene, GameObject panel, Vector2 scoreAt)
    {
        const int pool = 16;
        var numbers = new Label[pool];
        var shadows = new Label[pool];
        var size = new Vector2(120f, 40f);
        for (int i = 0; i < pool; i++)
        {
            shadows[i] = Ui.Text(scene, "FloatingNumberShadow", panel.Transform, "", Vector2.Zero, size, 30, Ui.Ink);
            numbers[i] = Ui.Text(scene, "FloatingNumber", panel.Transform, "", Vector2.Zero, size, 30, Ui.Gold);
            shadows[i].GameObject.SetActive(false);
            numbers[i].GameObject.SetActive(false);
        }
        panel.AddComponent(new FloatingNumbers { _numbers = numbers, _shadows = shadows, scoreAt = scoreAt, coinColor = Ui.Gold, scoreColor = Ui.Cream });
    }

    /// <summary>Double gold, shield, miss, gold loss, shotgun and revive, over the play column; each hidden until the run shows it.</summary>
    private static GameObject[] Notices(Scene scene, Transform root, Kit kit)
    {
        string[] names = ["NoticeDoubleGold", "NoticeShield", "NoticeMiss", "NoticeGoldLoss", "NoticeShotgun", "NoticeRevive"];
        var notices = new GameObject[names.Length];
        for (int i = 0; i < notices.Length; i++)
        {
            notices[i] = Ui.Picture(scene, names[i], root, kit.NoticeSprites[i], new Vector2(0f, NoticeRowsY[i])).GameObject;
        }
        // The gold-loss notice rises and fades with its caption each time it shows.
        var lossImage = notices[3].GetComponent<Image>()!;
        var lossText = Ui.Text(scene, "NoticeGoldLossCaption", notices[3].Transform, "COINS DROPPED", new Vector2(0f, -52f),
            new Vector2(300f, 30f), 20, Ui.Gold);
        notices[3].AddComponent(new GoleLoss { _image = lossImage, _text = lossText });
        foreach (var notice in notices) notice.SetActive(false);
        return notices;
    }
}
