using Platform;
using Platform.Audio;
using Platform.UI;

namespace TowerDuel.Placeholder;

/// <summary>Counts the placeholder button's clicks on a label, with a blip for each.</summary>
internal sealed class ClickCounter : Component
{
    private int _clicks;

    public Label? Display { get; set; }

    public AudioSource? Speaker { get; set; }

    public AudioClip? ClickSound { get; set; }

    public void OnClicked()
    {
        _clicks++;
        if (Display is not null) Display.Text = _clicks == 1 ? "Clicked once" : $"Clicked {_clicks} times";
        Speaker?.PlayOneShot(ClickSound);
    }
}
