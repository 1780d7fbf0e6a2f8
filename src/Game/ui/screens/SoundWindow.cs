using System.Numerics;
using Manager.Enums;
using Platform;
using Platform.UI;
using TowerDuelGame.Art;

namespace TowerDuelGame.Screens;

/// <summary>
/// The title's sound window: a music switch and an effects switch, each a pair of buttons on one spot (the
/// on look turns the sound off and hides itself, the off look the reverse), and an OK button.
/// </summary>
internal static class SoundWindow
{
    private const float SwitchScale = 0.75f;
    private const float SwitchX = 130f;

    /// <returns>The four switch buttons in the screens' order: music on, music off, effects on, effects off.</returns>
    public static GameObject?[] Build(Scene scene, Kit kit, Transform panel, TvMenus menus)
    {
        var window = ScreenWindow.Build(scene, kit, panel, "VoiceWindow", UIName.UI_Win_Voice, large: false, "SOUND", Vector2.Zero);
        var root = window.Transform;

        var (musicOn, musicOff, music) = Switch(scene, root, "Voice_Button_Music", kit.Sprite(ArtNames.MusicOn),
            kit.Sprite(ArtNames.MusicOff), "MUSIC", 62f);
        var (effectsOn, effectsOff, effects) = Switch(scene, root, "Voice_Button_Voice", kit.Sprite(ArtNames.SoundOn),
            kit.Sprite(ArtNames.SoundOff), "EFFECTS", -10f);
        var ok = Ui.PlateButton(scene, kit, "Voice_Button_OK", root, "OK", new Vector2(0f, -92f), 0.75f);
        menus.AddWindow(window, [music, effects, ok]);
        return [musicOn.GameObject, musicOff.GameObject, effectsOn.GameObject, effectsOff.GameObject];
    }

    // "_OK" is the look shown while the sound is on (pressing it says "off"), "_NO" the one shown while off.
    private static (Button on, Button off, Button relay) Switch(Scene scene, Transform window, string name,
        Platform.Graphics.Sprite onLook, Platform.Graphics.Sprite offLook, string caption, float y)
    {
        Ui.Caption(scene, name + "Caption", window, caption, new Vector2(-70f, y), new Vector2(220f, 40f), 30, Ui.Cream,
            TextAlignment.MiddleLeft);
        var relay = Ui.BareButton(scene, name + "Switch", window, new Vector2(SwitchX, y), onLook.WorldSize * SwitchScale);
        var on = Ui.IconButton(scene, name + "_OK", relay.Transform, onLook, Vector2.Zero, SwitchScale);
        var off = Ui.IconButton(scene, name + "_NO", relay.Transform, offLook, Vector2.Zero, SwitchScale);
        relay.GameObject.AddComponent(new ButtonRelay { targets = [on, off] });
        return (on, off, relay);
    }
}
