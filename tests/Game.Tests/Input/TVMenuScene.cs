using System.Numerics;
using Game.Tests.UI;
using Manager.Controller;
using Manager.Enums;
using Manager.Event;
using Platform;
using Platform.Input;
using Platform.UI;

namespace Game.Tests.Input;

/// <summary>
/// The UI scene with remote navigation laid over it, as a TV box runs it: the title and game pages and four
/// windows have menus, the shop page has none of its own. Every menu button notes its clicks by name, and the
/// hand, the navigation data, its controller and the per-frame driver are in place and switched on.
/// </summary>
/// <remarks>
/// Menus, by place in the menu list: 0 title page, 2 × 3 ("Title_r_c"); 1 game page, one row of 3 ("Game_0_c");
/// then the windows in their listed order: 2 exit, one row of 2; 3 pause, a column of 3; 4 shop window, 2 × 2;
/// 5 the no-gold window, one row of 2, listed after the shop window it opens over. Nothing has run yet.
/// </remarks>
internal sealed class TVMenuScene : IDisposable
{
    private readonly Dictionary<string, GameObject> _buttons = [];

    public TVMenuScene()
    {
        var scene = Ui.Game.Scene;
        scene.Build(() =>
        {
            Hand = scene.CreateObject("TV_hand");
            var title = Menu(scene, Ui.Panel(UIName.UI_Panel_Login).GameObject, "Title", 2, 3, new Vector2(100f, 500f));
            var game = Menu(scene, Ui.Panel(UIName.UI_Panel_Game).GameObject, "Game", 1, 3, new Vector2(100f, 650f));
            var exit = Menu(scene, Ui.Window(UIName.UI_Win_Exit).GameObject, "Exit", 1, 2, new Vector2(500f, 300f));
            var pause = Menu(scene, Ui.Window(UIName.UI_Win_Pause).GameObject, "Pause", 3, 1, new Vector2(600f, 500f));
            var shop = Menu(scene, Ui.Window(UIName.UI_Win_Shop).GameObject, "Shop", 2, 2, new Vector2(300f, 400f));
            var noGold = Menu(scene, Ui.Window(UIName.UI_Win_NoGold).GameObject, "NoGold", 1, 2, new Vector2(550f, 250f));

            var navigation = scene.CreateObject("TVController");
            Data = navigation.AddComponent(new TVConData
            {
                m_hand = Hand,
                UIPage = [Ui.Panel(UIName.UI_Panel_Login).GameObject, Ui.Panel(UIName.UI_Panel_Game).GameObject],
                UIWin =
                [
                    Ui.Window(UIName.UI_Win_Exit).GameObject, Ui.Window(UIName.UI_Win_Pause).GameObject,
                    Ui.Window(UIName.UI_Win_Shop).GameObject, Ui.Window(UIName.UI_Win_NoGold).GameObject,
                ],
                m_Manus = [title, game, exit, pause, shop, noGold],
            });
            Controller = navigation.AddComponent(new TVcontroller { m_TVConData = Data });
            Driver = scene.CreateObject("TVInputManger").AddComponent(new TVInputManger { m_TVCon = Controller });
        });
    }

    public UiScene Ui { get; } = new();

    public GameObject Hand { get; private set; } = null!;

    public TVConData Data { get; private set; } = null!;

    public TVcontroller Controller { get; private set; } = null!;

    public TVInputManger Driver { get; private set; } = null!;

    /// <summary>Names of the menu buttons clicked, in order.</summary>
    public List<string> Clicked { get; } = [];

    public GameObject Button(string name) => _buttons[name];

    /// <summary>The menu button the hand stands exactly on, or none.</summary>
    public string? HandOn()
    {
        foreach (var (name, button) in _buttons)
        {
            if (button.Transform.Position == Hand.Transform.Position) return name;
        }
        return null;
    }

    /// <summary>Launches the UI and gives the navigation the frame it needs to put the hand on the title menu.</summary>
    public void Start() => Frames(2);

    public void Frames(int count) => Ui.Game.RunFrames(count);

    /// <summary>Presses a key for a frame and lets it go in the next, where the navigation acts on it.</summary>
    public void Tap(Key key)
    {
        Ui.Game.Backend.HoldKey(key);
        Frames(1);
        Ui.Game.Backend.ReleaseKey(key);
        Frames(1);
    }

    public void Tap(params Key[] keys)
    {
        foreach (var key in keys) Tap(key);
    }

    public static void Toggle(UIName window) => UiScene.Send(EnemEvent.UI_Win, window);

    public void Dispose() => Ui.Dispose();

    private ArrarysManu Menu(Scene scene, GameObject parent, string prefix, int rows, int columns, Vector2 topLeft)
    {
        var menu = new ArrarysManu(rows);
        for (int r = 0; r < rows; r++)
        {
            menu[r] = new TransFormArrary(columns);
            for (int c = 0; c < columns; c++)
            {
                string name = $"{prefix}_{r}_{c}";
                var host = scene.CreateObject(name, parent.Transform);
                host.Transform.Position = new Vector3(topLeft.X + 150f * c, topLeft.Y - 80f * r, 0f);
                host.AddComponent<RectTransform>();
                host.AddComponent<Image>();
                host.AddComponent<Button>().OnClick.AddListener(() => Clicked.Add(name));
                _buttons.Add(name, host);
                menu[r][c] = host.Transform;
            }
        }
        return menu;
    }
}
