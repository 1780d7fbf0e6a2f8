using Platform;
using Platform.Graphics;
using Platform.UI;

namespace Manager;

// Small writes to the run's labels, covers and buttons, shared by every operation that touches them.
// A piece missing from the scene is skipped, so a half-built screen does not take the run down.
public partial class GameManger
{
    private const int ShieldImage = 0;
    private const int ShotganImage = 1;
    private const int ShieldReadySprite = 0;
    private const int ShotganReadySprite = 2;

    /// <summary>The shield button as at the start of a run: no cover, white counter, the ready picture.</summary>
    private void ResetShieldButton()
    {
        SetShown(_shieldzz, false);
        SetWhiteKeepingAlpha(_shieldNum);
        SetButtonSprite(ShieldImage, ShieldReadySprite);
    }

    /// <summary>The shotgun button as at the start of a run: no cover, white counter, the ready picture.</summary>
    private void ResetShotganButton()
    {
        SetShown(_shotganzz, false);
        SetWhiteKeepingAlpha(_shotganNum);
        SetButtonSprite(ShotganImage, ShotganReadySprite);
    }

    private void SetButtonSprite(int image, int sprite)
    {
        var target = ElementOrNull(_gameimages, image);
        if (target != null) target.Sprite = ElementOrNull(_gamesprites, sprite);
    }

    private static void SetShown(GameObject? target, bool shown)
    {
        if (target != null) target.SetActive(shown);
    }

    private static void WriteNumber(Label? label, int value)
    {
        label?.SetNumber(value);
    }

    private static void SetWhiteKeepingAlpha(Label? label)
    {
        if (label != null) label.Color = Color.White.WithAlpha(label.Color.A);
    }

    private static void SetOpaqueWhite(Label? label)
    {
        if (label != null) label.Color = Color.White;
    }

    private static T? ElementOrNull<T>(T[]? array, int index) where T : class =>
        array is not null && index >= 0 && index < array.Length ? array[index] : null;
}
