using System.Numerics;
using Microsoft.Extensions.Logging;
using Platform;
using Platform.Graphics;
using Platform.UI;
using TowerDuelGame;

namespace TowerDuel.Gallery;

/// <summary>
/// A review screen for the whole generated kit: every sprite by page with its name, every clip playing, the rigs
/// put together, and every sound and music track a key away. World art is drawn by the camera into the play
/// column at the game's own scale; screen art goes on the canvas at its native size, halved where it must be.
/// </summary>
public static class GalleryScene
{
    /// <summary>The gallery of <paramref name="kit"/>: the one the game ships, whatever --seed says about the game's own dice.</summary>
    public static void Build(Engine engine, LaunchOptions options, Kit kit)
    {
        var art = GalleryArt.Create();
        var pages = GalleryCatalog.Plan(kit, art.Marker);
        var scene = engine.Scene;
        int sheetCount = 0;
        scene.Build(() =>
        {
            scene.CreateObject("EventSystem").AddComponent<EventSystem>();
            var camera = scene.CreateObject("Main Camera").AddComponent<Camera>();
            camera.BackgroundColor = GalleryScreen.Background;

            var root = scene.CreateObject("Canvas");
            root.AddComponent<RectTransform>();
            root.AddComponent<Canvas>();
            var canvas = root.Transform;

            var sheets = LayOut(pages, camera, engine);
            sheetCount = sheets.Count;
            var pager = root.AddComponent<GalleryPager>();
            pager.Backdrop = Backdrop(scene, camera, art);
            var worldParent = scene.CreateObject("Gallery World").Transform;
            var view = new SheetView(scene, worldParent, canvas, new WorldItemView(scene, camera, art, new ClipControllers()));
            for (int i = 0; i < sheets.Count; i++)
            {
                var (world, screen) = view.Build(sheets[i], i, sheets.Count);
                pager.Add(world, screen);
            }

            SoundMenuView.Build(scene, canvas, kit, SoundStatus(options, engine.Backend.Audio.IsAvailable));
            GalleryText.Add(scene, canvas, "Help",
                "Left/Right or A/D: page    Up/Down or W/S: choose a sound    Enter/Space or click: play it    M: next music track    F11: fullscreen",
                GalleryScreen.HelpLine, 10, GalleryText.Dim, TextAlignment.MiddleCenter);
            pager.Show(Math.Clamp((options.GalleryPage ?? 1) - 1, 0, Math.Max(0, sheets.Count - 1)));
        });
        if (options.GalleryPage is int asked && asked > sheetCount)
        {
            engine.Log.LogWarning("The gallery has {Count} pages; showing the last instead of page {Asked}", sheetCount, asked);
        }
        engine.Log.LogInformation("Kit gallery: {Pages} pages of {Sprites} sprites, {Clips} clips and {Sounds} sounds",
            sheetCount, kit.Sprites.Count, kit.Clips.Count, kit.Sounds.Count);
    }

    private static List<GallerySheet> LayOut(IReadOnlyList<GalleryPage> pages, Camera camera, Engine engine)
    {
        var measure = GalleryText.Measurer(engine.Backend, SheetLayout.NameFontSize);
        var world = new SheetLayout(GalleryScreen.WorldArea, camera.PixelsPerUnit, measure);
        var screen = new SheetLayout(GalleryScreen.ScreenArea, 1f, measure);
        var sheets = new List<GallerySheet>();
        foreach (var page in pages) sheets.AddRange((page.Space == GallerySpace.World ? world : screen).Lay(page));
        return sheets;
    }

    /// <summary>A slightly lighter panel behind the camera's column, so the world's edges are plain to see.</summary>
    private static GameObject Backdrop(Scene scene, Camera camera, GalleryArt art)
    {
        var backdrop = scene.CreateObject("Column Backdrop");
        var view = camera.Viewport;
        backdrop.Transform.Position = camera.ScreenToWorldPoint(new Vector2(view.X, view.Y + view.Height)) with { Z = 0f };
        backdrop.Transform.LocalScale = new Vector3(view.Width / camera.PixelsPerUnit, view.Height / camera.PixelsPerUnit, 1f);
        var renderer = backdrop.AddComponent<SpriteRenderer>();
        renderer.Sprite = art.Patch;
        renderer.Color = GalleryScreen.Column;
        renderer.SortingOrder = -10;
        return backdrop;
    }

    private static string SoundStatus(LaunchOptions options, bool device) =>
        options.Mute ? "sound: muted (--mute)" : device ? "sound: on" : "sound: no sound device, playing silently";
}
