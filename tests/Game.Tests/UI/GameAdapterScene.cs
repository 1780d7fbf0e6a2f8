using System.Numerics;
using Game.Tests.Support;
using Manager.Enums;
using Manager.UI;
using Platform;
using Platform.Graphics;
using Platform.UI;

namespace Game.Tests.UI;

/// <summary>
/// A canvas with a panel holding two shown windows, a window authored hidden, and a pop-up, every one placed
/// off centre at its authored scale of 1; the world camera beside it; and the screen fit, made before or after
/// the windows. Nothing has run a frame yet.
/// </summary>
public sealed class GameAdapterScene : IDisposable
{
    public static readonly Vector2 WindowPlace = new(100f, -50f);

    public GameAdapterScene(bool adapterFirst = false)
    {
        var scene = Game.Scene;
        scene.Build(() =>
        {
            if (adapterFirst) Adapter = MakeAdapter(scene);
            scene.CreateObject("Main Camera").AddComponent<Camera>();
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            Panel = RectTransform.Create(scene, "GamePanel", canvas.Transform, WindowPlace, new Vector2(1280f, 720f));
            Pause = Window(scene, "PauseWindow", UIName.UI_Win_Pause);
            GameOver = Window(scene, "GameOverWindow", UIName.UI_Win_GameOver);
            Hidden = Window(scene, "ExitWindow", UIName.UI_Win_Exit);
            Hidden.GameObject.Tag = UIForm.FormTag;
            Hidden.GameObject.SetActive(false);
            Pop = RectTransform.Create(scene, "ItemPop", Pause.Transform, WindowPlace, new Vector2(200f, 100f));
            Pop.GameObject.AddComponent(new UIPop { thisUIPopName = UIName.UI_Pop_Item, thisUIParentName = UIName.UI_Win_Pause });
            if (!adapterFirst) Adapter = MakeAdapter(scene);
        });
    }

    public GameTestScene Game { get; } = new();

    public GameAdapter Adapter { get; private set; } = null!;

    public RectTransform Panel { get; private set; } = null!;

    public RectTransform Pause { get; private set; } = null!;

    public RectTransform GameOver { get; private set; } = null!;

    public RectTransform Hidden { get; private set; } = null!;

    public RectTransform Pop { get; private set; } = null!;

    public void Dispose() => Game.Dispose();

    private static GameAdapter MakeAdapter(Scene scene) => scene.CreateObject("GameAdapter").AddComponent<GameAdapter>();

    private RectTransform Window(Scene scene, string name, UIName windowName)
    {
        var rect = RectTransform.Create(scene, name, Panel.Transform, WindowPlace, new Vector2(600f, 400f));
        rect.GameObject.AddComponent(new UIForm { thisUI_Win_Name = windowName });
        return rect;
    }
}
