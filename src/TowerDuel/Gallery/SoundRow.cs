using Platform;
using Platform.Audio;
using Platform.Graphics;
using Platform.UI;

namespace TowerDuel.Gallery;

/// <summary>One line of the sound menu: the clip, its highlight bar and its two labels; a click chooses and plays it.</summary>
internal sealed class SoundRow : Component
{
    public SoundMenu Menu { get; set; } = null!;

    public int Index { get; set; }

    public AudioClip Clip { get; set; } = null!;

    public bool IsMusic { get; set; }

    public Image Bar { get; set; } = null!;

    public Label Title { get; set; } = null!;

    public Label Detail { get; set; } = null!;

    /// <summary>The clip's length, kept so the label goes back to it when a track stops.</summary>
    public string Length { get; set; } = "";

    public void OnClicked()
    {
        Menu.Select(Index);
        Menu.PlaySelected();
    }

    public void Show(bool selected, bool playing)
    {
        Bar.Color = selected ? new Color(0.35f, 0.4f, 0.6f, 0.7f) : Color.Clear;
        Title.Color = playing ? new Color(0.5f, 0.95f, 0.55f) : selected ? GalleryText.Header : GalleryText.Plain;
        Detail.Text = playing ? "playing" : Length;
        Detail.Color = playing ? Title.Color : GalleryText.Dim;
    }
}
