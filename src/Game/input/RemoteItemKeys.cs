using System.Numerics;
using Manager.Data;
using Platform;
using Platform.UI;

namespace Manager.Controller;

/// <summary>
/// The remote's item keys during a run: Q or the gamepad's left face button raises the shield, E or its top
/// face button arms the shotgun. Each key clicks the HUD's own item button, so it does exactly what a touch on
/// that button does: spends the item, or takes the player to the shop when there is none.
/// </summary>
/// <remarks>
/// The hand cursor has no menu during a run (OK aims and fires), so the items need keys of their own. A key
/// counts only while a touch could reach its button: while a window, the pause or game-over one, or the
/// cover that marks an item as unusable lies over the button, the key does nothing, as a touch there would.
/// The object is switched on with the rest of the remote's input when the TV start page is dismissed.
/// </remarks>
public class RemoteItemKeys : Component
{
    /// <summary>The HUD buttons the keys stand for, found by name when a key is pressed (they are shown only in a run).</summary>
    public string shieldButtonName = "Game_Button_Shield";

    public string shotgunButtonName = "Game_Button_Shotgun";

    protected override void Update()
    {
        if (!GameData.isGameStart) return;
        if (RemoteKeys.AnyPressed(Input, RemoteKeys.Shield)) ClickIfReachable(shieldButtonName);
        if (RemoteKeys.AnyPressed(Input, RemoteKeys.Shotgun)) ClickIfReachable(shotgunButtonName);
    }

    private void ClickIfReachable(string buttonName)
    {
        var button = Scene.Find(buttonName)?.GetComponent<Button>();
        var rect = button?.GetComponent<RectTransform>();
        if (button == null || rect == null || !button.IsActiveAndEnabled) return;
        var bounds = rect.ScreenBounds();
        var middle = new Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
        if (UiPointer.ButtonFor(UiPointer.ElementAt(Scene, middle)) != button) return;
        button.Click();
    }
}
