using System.Text;
using Manager;
using Manager.Controller;
using Manager.Data;
using Manager.Enums;
using Manager.UI;
using Platform;
using Platform.UI;

namespace Game.Tests.Layout;

/// <summary>
/// What a player can see and do on the real scene at this moment: which panels are shown, which buttons a
/// press would really reach, whether the remote's hand has anything to click, and whether a run is going on.
/// </summary>
internal static class PlayChecks
{
    private static readonly string[] PanelNames = ["LoginPanel", "ShopPanel", "GamePanel"];
    private static readonly UIName[] PanelScreens = [UIName.UI_Panel_Login, UIName.UI_Panel_Shop, UIName.UI_Panel_Game];

    /// <summary>
    /// Every button that a press on its middle would reach: shown, usable, wired to something, and not
    /// covered there by another element (a window's curtain, a cover over an item button).
    /// </summary>
    public static void HitTestableButtons(Scene scene, List<Button> into)
    {
        into.Clear();
        scene.FindObjectsOfType(into);
        into.RemoveAll(button => !Reachable(scene, button));
    }

    /// <summary>The panels shown now, by object name.</summary>
    public static List<string> ShownPanels(ScreenLayoutScene scene)
    {
        var shown = new List<string>();
        foreach (var name in PanelNames)
        {
            if (scene.Shown(name)) shown.Add(name);
        }
        return shown;
    }

    /// <summary>The panel object the UI manager believes it shows.</summary>
    public static string PanelOfManager(UIManger ui) => PanelNames[Array.IndexOf(PanelScreens, ui.m_ThisUIName)];

    /// <summary>A run is being played: the run's screen is up, the clock runs and the level goes on.</summary>
    public static bool RunBeingPlayed(ScreenLayoutScene scene) =>
        GameData.isGameStart && scene.TimeScale == 1f && scene.Ui.m_ThisUIName == UIName.UI_Panel_Game && scene.Shown("GamePanel");

    /// <summary>
    /// Something on screen that the player's input can use: a reachable button for touch; for the remote, the
    /// start page waiting for OK or a reachable button in the menu the hand is in.
    /// </summary>
    public static bool HasWorkingControl(ScreenLayoutScene scene, bool remote, List<Button> scratch)
    {
        if (!remote)
        {
            HitTestableButtons(scene.Game.Scene, scratch);
            return scratch.Count > 0;
        }
        if (scene.Flow.TVPage != null && scene.Flow.TVPage.ActiveInHierarchy) return true;
        var data = scene.Game.Scene.FindObjectOfType<TVConData>();
        if (data is null || data.ManuNum < 0 || data.ManuNum >= data.m_Manus.Count) return false;
        foreach (var row in data.m_Manus[data.ManuNum].manu_arrarys)
        {
            foreach (var cell in row.TraArrary)
            {
                if (cell is not null && cell.GameObject.GetComponent<Button>() is { } button && Reachable(scene.Game.Scene, button))
                    return true;
            }
        }
        return false;
    }

    /// <summary>One line naming the screen as a player sees it, for the trail a failure prints.</summary>
    public static string Describe(ScreenLayoutScene scene)
    {
        var text = new StringBuilder();
        text.Append(string.Join('+', ShownPanels(scene))).Append(" (manager: ").Append(scene.Ui.m_ThisUIName).Append(')');
        var forms = new List<UIForm>();
        scene.Game.Scene.FindObjectsOfType(forms);
        foreach (var form in forms) text.Append(" [").Append(form.thisUI_Win_Name).Append(']');
        text.Append(" state ").Append(scene.Flow.gamestate).Append(" time ").Append(scene.TimeScale);
        text.Append(" started ").Append(GameData.isGameStart).Append(" live ").Append(GameData.isLive);
        text.Append(" player ").Append(scene.Flow.player != null ? "yes" : "no");
        text.Append(" revives ").Append(GameData.ReviveNum);
        return text.ToString();
    }

    private static bool Reachable(Scene scene, Button button)
    {
        if (!button.IsActiveAndEnabled || !button.Interactable || button.OnClick.ListenerCount == 0) return false;
        var rect = button.GetComponent<RectTransform>();
        if (rect is null) return false;
        var bounds = rect.ScreenBounds();
        var middle = new System.Numerics.Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
        if (middle.X < 0f || middle.Y < 0f || middle.X >= Application.VirtualWidth || middle.Y >= Application.VirtualHeight) return false;
        return UiPointer.ButtonFor(UiPointer.ElementAt(scene, middle)) == button;
    }
}
