/*
 * Turns a kit's clips into a clickable list and returns the SoundMenu that drives it. Build makes
 * the menu and its two audio sources, then walks down the screen with one running y, which AddRow
 * advances for each clip. AddRow ties a bar, a button and two labels to a SoundRow and registers
 * it, so effects take the lower indices and music tracks follow.
 */
using System.Globalization;
using Platform;
using Platform.Audio;
using Platform.Graphics;
using Platform.UI;
using TowerDuelGame;

namespace TowerDuel.Gallery;

/// <summary>Builds the sound menu down the left edge: the effects, then the music tracks, one clickable line each.</summary>
internal static class SoundMenuView
{
    private const float RowHeight = 22f;

    public static SoundMenu Build(Scene scene, Transform canvas, Kit kit, string soundStatus)
    {
        var menuObject = scene.CreateObject("Sound Menu", canvas);
        var menu = menuObject.AddComponent<SoundMenu>();
        // Separate sources let the menu stop or swap a track without cutting off an effect.
        menu.Effects = scene.CreateObject("Effects Speaker", menuObject.Transform).AddComponent<AudioSource>();
        var music = scene.CreateObject("Music Speaker", menuObject.Transform).AddComponent<AudioSource>();
        music.Volume = 0.7f;
        menu.Music = music;

        var area = GalleryScreen.Menu;
        GalleryText.Add(scene, canvas, "Sounds Title", "SOUNDS", new RectangleF(area.X, area.Y, area.Width, 20f), 20, GalleryText.Header);
        GalleryText.Add(scene, canvas, "Sound Status", soundStatus, new RectangleF(area.X, area.Y + 24f, area.Width, 10f), 10, GalleryText.Dim);

        float y = area.Y + 44f;
        var tracks = new List<AudioClip>(kit.BackgroundMusic);
        foreach (var clip in kit.Sounds.Values)
        {
            // A clip that is also background music is left for the second loop, so it isn't listed
            // twice.
            if (tracks.Contains(clip)) continue;
            AddRow(scene, canvas, menu, clip, isMusic: false, ref y);
        }
        // With ten effects, y goes from 88 to 308, the music heading sits at 316 and the first
        // track at 332.
        y += 8f;
        GalleryText.Add(scene, canvas, "Music Title", "music (M: next track)", new RectangleF(area.X, y, area.Width, 10f), 10, GalleryText.Header);
        y += 16f;
        foreach (var clip in tracks) AddRow(scene, canvas, menu, clip, isMusic: true, ref y);
        return menu;
    }

    private static void AddRow(Scene scene, Transform canvas, SoundMenu menu, AudioClip clip, bool isMusic, ref float y)
    {
        // Two pixels short of the row step, which leaves a gap between neighbouring bars.
        var box = new RectangleF(GalleryScreen.Menu.X, y, GalleryScreen.Menu.Width, RowHeight - 2f);
        var rect = GalleryText.Place(scene, clip.Name, canvas, box);
        var bar = rect.GameObject.AddComponent<Image>();
        var row = rect.GameObject.AddComponent<SoundRow>();
        rect.GameObject.AddComponent<Button>().OnClick.AddListener(row.OnClicked);

        var inside = new RectangleF(box.X + 6f, box.Y, box.Width - 12f, box.Height);
        row.Menu = menu;
        row.Clip = clip;
        row.IsMusic = isMusic;
        row.Bar = bar;
        row.Length = string.Create(CultureInfo.InvariantCulture, $"{clip.Length:0.00} s");
        // The labels are the bar's siblings, not its children: they place themselves by screen rectangle from the
        // canvas, and a label is no pointer target, so a click on one still lands on the bar's button.
        row.Title = GalleryText.Add(scene, canvas, clip.Name + " name", clip.Name, inside, 20, GalleryText.Plain);
        row.Detail = GalleryText.Add(scene, canvas, clip.Name + " length", row.Length, inside, 10, GalleryText.Dim, TextAlignment.MiddleRight);
        // Add reads IsMusic to decide whether M steps through this row, so that must be set
        // before; it also assigns the Index a click selects by.
        menu.Add(row);
        y += RowHeight;
    }
}
