/*
 * Fills a FlowScene's controller with field content before its first frame, so the start-up
 * already finds every array and clip in place. The characters, enemy, items and explosion are
 * templates holding a creation function, while the places, notices and renderers are real scene
 * objects from the beginning. StartRun sends the opening commands, Frames lets time pass, and
 * Named, EffectsPlayed and WindowsOpened read back what happened. The last two pair Journal with
 * Heard.Payloads by index, so a test that clears one must clear the other.
 */
using System.Numerics;
using Game.Tests.Support;
using Manager;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform;
using Platform.Audio;
using Platform.Graphics;
using Platform.Physics;

namespace Game.Tests.Flow;

/// <summary>
/// Everything a run puts on the field, authored on a <see cref="FlowScene"/>'s controller: ten character
/// templates, a tower with its enemy mark, the enemy, the three pickups (weightless, so a push shows as
/// velocity), the explosion, the notices, the background sets and the clips. Frames are one fixed step
/// (0.02 s) long. A recorder hears the sounds and windows the controller asks for.
/// </summary>
internal sealed class FieldKit : IDisposable
{
    public const string TowerName = "tower";
    public const string EnemyName = "enemy on tower";
    /// <summary>
    /// The pickup constants name the templates. The items made from them are given the names
    /// Shield, Gold and Multiply, so a search for a live pickup uses those instead.
    /// </summary>
    public const string ShieldName = "shield pickup";
    public const string GoldName = "gold pickup";
    public const string MultiplyName = "multiply pickup";
    public const string BoomName = "boom effect";

    /// <summary>Where the enemy mark sits on every tower.</summary>
    public static readonly Vector3 MarkOffset = new(0.5f, 2f, 0f);

    public static readonly Vector3 FirstTowerPlace = new(10f, -1f, 0f);
    public static readonly Vector3 NextTowerPlace = new(14f, -1.5f, 0f);

    public FieldKit(int seed = 1)
    {
        // The frame length equals the fixed step, so tests can turn seconds into whole frames: 1.5
        // s is 75 frames of 0.02 s.
        Flow = new FlowScene(seed: seed, frameSeconds: GameTime.FixedStep);
        var scene = Flow.Game.Scene;
        var manager = Flow.Manager;
        // Journal already exists here, since property initialisers run before the constructor
        // body. It is separate from the journal of Flow, which records other codes.
        Heard = new RecordingHandler("heard", Journal);
        EventManager.GetInstance().AddEventListener(EnemEvent.Audio_Playclip, Heard);
        EventManager.GetInstance().AddEventListener(EnemEvent.UI_Win, Heard);

        var roles = new Template[10];
        // Names count from one while the array counts from zero, so roles[0] makes "role1" and
        // roles[9] makes "role10".
        for (int i = 0; i < roles.Length; i++) roles[i] = Plain("role" + (i + 1), "Player");
        manager.roles = roles;
        manager.enemys = [Plain(EnemyName, "Computer")];
        manager.items =
        [
            new Template(TowerName, s =>
            {
                var tower = Item(s, TowerName, "Tower", withBody: false);
                // The mark is a child of the tower and therefore moves with it: a tower at
                // FirstTowerPlace, unscaled and unrotated, has its mark at (10.5, 1, 0).
                var mark = s.CreateObject(SceneNames.EnemyMark, tower.Transform);
                mark.Transform.LocalPosition = MarkOffset;
                return tower;
            }),
            new Template(ShieldName, s => Item(s, "Shield", "Buff", withBody: true)),
            new Template(GoldName, s => Item(s, "Gold", "Buff", withBody: true)),
            new Template(MultiplyName, s => Item(s, "Multiply", "Buff", withBody: true)),
        ];
        manager.itemIncPos = [Place(scene, "first tower place", FirstTowerPlace), Place(scene, "next tower place", NextTowerPlace)];
        manager.pixs = [Plain(BoomName, GameObject.Untagged)];
        manager._uipixs = [Notice(scene, "double gold notice"), Notice(scene, "shield notice"), Notice(scene, "miss notice"), Notice(scene, "gold loss notice")];

        // Sixteen pictures make four sets of four, and set n starts at index (n - 1) * 4. Set 3,
        // for example, is bg8 to bg11, in the order floor, before, conter, after.
        var sprites = new Sprite[16];
        for (int i = 0; i < sprites.Length; i++) sprites[i] = Sprite("bg" + i);
        BackgroundSprites = sprites;
        manager.BGSprites = sprites;
        manager.BGFloors = Renderers(scene, "floor", 2);
        manager.BGBefores = Renderers(scene, "before", 2);
        manager.BGConters = Renderers(scene, "conter", 2);
        manager.BGAfters = Renderers(scene, "after", 1);

        manager._GSaudio = Clip("gs");
        manager._nokill = Clip("nokill");
        manager.gameDefeatAudio = Clip("defeat");
        manager.m_GameVictory_audio = Clip("victory");
    }

    public FlowScene Flow { get; }

    public GameManger Manager => Flow.Manager;

    public GameTestScene Game => Flow.Game;

    public Sprite[] BackgroundSprites { get; }

    /// <summary>
    /// Entries have the form "heard:code", and entry i belongs to Heard.Payloads[i].
    /// </summary>
    public List<string> Journal { get; } = [];

    public RecordingHandler Heard { get; }

    public void Frames(int count) => Game.RunFrames(count);

    /// <summary>Starts a run as the title's start button does, then waits for the character and the first tower.</summary>
    public void StartRun()
    {
        // The start-up frame must come before the commands, so that the controller has set itself
        // up when they arrive.
        Flow.Begin();
        FlowScene.SendLevel(GameLevel.InitGameLevel);
        FlowScene.SendLevel(GameLevel.StartNextGameLevel);
        FlowScene.SendState(GameState.Playing);
        FlowScene.Send(EnemEvent.Game_IncubatorRole, 1);
        // Ten frames give 0.2 s of game time for the character and tower to appear, as they are
        // not there right after the commands.
        Frames(10);
    }

    /// <summary>Live objects of the scene named <paramref name="name"/>, active or not.</summary>
    public List<GameObject> Named(string name)
    {
        var found = new List<GameObject>();
        foreach (var candidate in Game.Scene.Objects)
        {
            if (candidate != null && candidate.Name == name) found.Add(candidate);
        }
        return found;
    }

    /// <summary>The clips sent to the sound-effect channel, in order.</summary>
    public List<string> EffectsPlayed()
    {
        var played = new List<string>();
        for (int i = 0; i < Journal.Count; i++)
        {
            // Window requests share the journal, so they are skipped here. The index still counts
            // them, which keeps it in step with the payloads.
            if (Journal[i] != "heard:" + EnemEvent.Audio_Playclip) continue;
            // A payload that is not a pair of channel and clip is passed over, as is a clip sent
            // to a channel other than 2.
            if (EventPayload.TryGetPair(Heard.Payloads[i], out int channel, out AudioClip clip) && channel == 2) played.Add(clip.Name);
        }
        return played;
    }

    /// <summary>The windows asked for, in order.</summary>
    public List<UIName> WindowsOpened()
    {
        var windows = new List<UIName>();
        for (int i = 0; i < Journal.Count; i++)
        {
            // The cast is strict: a window request carrying anything but a UIName throws and fails
            // the test.
            if (Journal[i] == "heard:" + EnemEvent.UI_Win) windows.Add((UIName)Heard.Payloads[i]!);
        }
        return windows;
    }

    public void Dispose() => Flow.Dispose();

    /// <summary>
    /// The function runs anew for each object made from the template, so objects do not share state
    /// through it.
    /// </summary>
    private static Template Plain(string name, string tag) => new(name, s =>
    {
        var made = s.CreateObject(name);
        made.Tag = tag;
        return made;
    });

    /// <summary>
    /// The tower asks for no body, while the pickups get one because their pushes are read from its
    /// velocity.
    /// </summary>
    private static GameObject Item(Scene scene, string itemName, string tag, bool withBody)
    {
        var made = scene.CreateObject(itemName + " template");
        made.Tag = tag;
        if (withBody) made.AddComponent<RigidBody>().GravityScale = 0f;
        made.AddComponent(new FlowItem { Given = itemName });
        return made;
    }

    private static Transform Place(Scene scene, string name, Vector3 at)
    {
        var place = scene.CreateObject(name);
        place.Transform.Position = at;
        return place.Transform;
    }

    /// <summary>
    /// Notices start hidden, so a test that finds one active knows that the controller showed it.
    /// </summary>
    private static GameObject Notice(Scene scene, string name)
    {
        var notice = scene.CreateObject(name);
        notice.SetActive(false);
        return notice;
    }

    private static SpriteRenderer[] Renderers(Scene scene, string layer, int count)
    {
        var renderers = new SpriteRenderer[count];
        for (int i = 0; i < count; i++) renderers[i] = scene.CreateObject(layer + i).AddComponent<SpriteRenderer>();
        return renderers;
    }

    /// <summary>
    /// The type is written in full because the plain name Sprite would find this method here.
    /// </summary>
    private static Sprite Sprite(string name) => Platform.Graphics.Sprite.Whole(name, new Texture(name, 2, 2), 100f);

    private static AudioClip Clip(string name) => new(name, new float[8], 8000);
}
