/*
 * Assembles the whole scene in one pass: the event system, the world, the sound and then the
 * canvas. Sound comes before the canvas because BuildSound hands out the speaker that the button's
 * click counter plays through. Once built, the scene runs on the components attached here:
 * BlockRain drops the blocks again and ClickCounter answers the button.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Audio;
using Platform.Graphics;
using Platform.Physics;
using Platform.UI;
using TowerDuel.Placeholder;

namespace TowerDuel;

/// <summary>A small scene made only of engine parts, shown until the game's own scene exists.</summary>
/// <remarks>
/// It exercises every part the window backend carries: world sprites in the camera's column, an animated
/// sprite, bodies falling onto a floor, labels and a button on the canvas, a looping hum and a click sound.
/// </remarks>
public static class PlaceholderScene
{
    /// <summary>
    /// BuildWorld makes one block per entry, so another colour also means another falling body,
    /// placed 0.8 further right; the sixth block already starts at x = 2.
    /// </summary>
    private static readonly uint[] BlockColours = [0xE4572Eu, 0x29335Cu, 0xF3A712u, 0x669BBCu, 0xA8C686u, 0xC04ABCu];

    public static void Build(Engine engine, LaunchOptions options)
    {
        var scene = engine.Scene;
        scene.Build(() =>
        {
            scene.CreateObject("EventSystem").AddComponent<EventSystem>();
            BuildWorld(scene);
            BuildSound(scene, out var speaker);
            BuildCanvas(scene, options, engine.Backend.Audio.IsAvailable, speaker);
        });
    }

    private static void BuildWorld(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.11f, 0.13f, 0.2f);

        // The world column's own backdrop, so the column stands out from the side panels.
        var sky = scene.CreateObject("Sky");
        // The sky sprite measures 1 x 8 units, so this makes it 6 wide and 10.4 high.
        sky.Transform.LocalScale = new Vector3(6f, 1.3f, 1f);
        var skyRenderer = sky.AddComponent<SpriteRenderer>();
        skyRenderer.Sprite = PlaceholderArt.Sky();
        skyRenderer.SortingOrder = -10;

        var floor = scene.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0f, -4.2f, 0f);
        floor.Transform.LocalScale = new Vector3(5.2f, 2.4f, 1f);
        floor.AddComponent<SpriteRenderer>().Sprite = PlaceholderArt.Floor();
        // Matches the unscaled sprite, 16 x 4 pixels at 16 per unit; the scale above draws that as
        // 5.2 x 0.6. The floor gets a collider but no RigidBody, unlike the blocks that land on
        // it.
        floor.AddComponent<BoxCollider>().Size = new Vector2(1f, 0.25f);

        // Made before the loop because each block's body is handed to it as the block is built.
        var rain = scene.CreateObject("Block Rain").AddComponent<BlockRain>();
        for (int i = 0; i < BlockColours.Length; i++)
        {
            var block = scene.CreateObject($"Block {i}");
            // The remainder staggers the starting heights over 0.5, 1.2 and 1.9, so neighbours
            // start at different levels; block 4 starts at (1.2, 1.2).
            block.Transform.Position = new Vector3(-2f + 0.8f * i, 0.5f + 0.7f * (i % 3), 0f);
            block.Transform.EulerAngles = new Vector3(0f, 0f, 17f * i);
            block.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
            block.AddComponent<SpriteRenderer>().Sprite = PlaceholderArt.Block($"block_{i}", BlockColours[i]);
            // Half a unit is the block's 8 pixels at 16 per unit, so a change to the picture's
            // size needs the same change here.
            block.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 0.5f);
            // The order of these calls is the order of the drops, so block 0 is the first to be
            // sent back up.
            rain.Add(block.AddComponent<RigidBody>());
        }

        var spinner = scene.CreateObject("Spinner");
        spinner.Transform.Position = new Vector3(1.4f, 2.2f, 0f);
        spinner.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        // No sprite is set here, as the pictures come from the frames of the clip the animator
        // plays.
        spinner.AddComponent<SpriteRenderer>().SortingOrder = 5;
        var controller = new AnimatorController("Spinner");
        controller.DefaultState = controller.AddState("Spin", PlaceholderArt.SpinnerClip());
        spinner.AddComponent<Animator>().Controller = controller;
    }

    private static void BuildSound(Scene scene, out AudioSource speaker)
    {
        var hum = scene.CreateObject("Hum").AddComponent<AudioSource>();
        hum.Clip = PlaceholderSounds.Hum();
        hum.Loop = true;
        hum.Volume = 0.12f;
        hum.PlayOnEnable = true;

        // The speaker gets no clip of its own: ClickCounter passes the sound with each click,
        // which keeps it apart from the looping hum and its much lower volume.
        speaker = scene.CreateObject("Speaker").AddComponent<AudioSource>();
        speaker.Volume = 0.8f;
    }

    private static void BuildCanvas(Scene scene, LaunchOptions options, bool soundDevice, AudioSource speaker)
    {
        var root = scene.CreateObject("Canvas");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        var canvas = root.Transform;

        AddLabel(scene, canvas, "Title", "TOWER DUEL", new Vector2(0f, 320f), new Vector2(1200f, 60f), 40, new Color(1f, 0.85f, 0.35f));
        AddLabel(scene, canvas, "Subtitle", "placeholder scene", new Vector2(0f, 276f), new Vector2(600f, 30f), 20, new Color(0.8f, 0.85f, 0.95f));

        var buttonRect = RectTransform.Create(scene, "Button", canvas, new Vector2(-430f, 40f), new Vector2(300f, 90f));
        buttonRect.GameObject.AddComponent<Image>().Sprite = PlaceholderArt.ButtonFace();
        var button = buttonRect.GameObject.AddComponent<Button>();
        // Parented to the button, not the canvas, so a zero position centres it there, and its
        // size repeats the button's 300 x 90.
        AddLabel(scene, buttonRect.Transform, "Caption", "CLICK ME", Vector2.Zero, new Vector2(300f, 90f), 30, Color.White);

        var status = AddLabel(scene, canvas, "Status", "Not clicked yet", new Vector2(-430f, -50f), new Vector2(360f, 40f), 20, new Color(0.85f, 0.9f, 1f));
        var counter = root.AddComponent<ClickCounter>();
        counter.Display = status;
        counter.Speaker = speaker;
        counter.ClickSound = PlaceholderSounds.Click();
        // Connected last, when the counter already has its label, speaker and sound, so the first
        // click finds them all.
        button.OnClick.AddListener(counter.OnClicked);

        // Muting is tested first, so a muted run without a sound device reads "muted". The text is
        // composed once, while the scene is built, and does not follow later changes.
        string controls = $"control: {options.Control.ToString().ToLowerInvariant()}\nF11: fullscreen\nsound: {(options.Mute ? "muted" : soundDevice ? "on" : "no device")}";
        AddLabel(scene, canvas, "Info", controls, new Vector2(430f, 0f), new Vector2(360f, 120f), 20, new Color(0.75f, 0.8f, 0.9f));
    }

    /// <summary>
    /// Returns the label for callers that change it later, as the click counter does with the
    /// status line.
    /// </summary>
    private static Label AddLabel(Scene scene, Transform parent, string name, string text, Vector2 position, Vector2 size, int fontSize, Color color)
    {
        var label = RectTransform.Create(scene, name, parent, position, size).GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }
}
