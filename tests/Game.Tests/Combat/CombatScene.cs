using System.Numerics;
using Game.Tests.Support;
using Manager.Data;
using Manager.Event;
using Platform;
using Platform.Audio;
using Platform.Graphics;
using Platform.Physics;

namespace Game.Tests.Combat;

/// <summary>
/// A headless scene with 0.02 s frames (one fixed step each), a journal of the combat codes on the bus, and
/// builders for the player's weapon, its shots and the field they hit.
/// </summary>
internal sealed class CombatScene : IDisposable
{
    /// <summary>Codes the combat components send, recorded in the order they were sent.</summary>
    private static readonly EnemEvent[] Heard =
    [
        EnemEvent.Role_Attackover, EnemEvent.SetRoleShotganNum, EnemEvent.Audio_Playclip,
        EnemEvent.Game_Boo, EnemEvent.AttackOver, EnemEvent.Game_ListGOPAdd, EnemEvent.Game_ListGOPRemove,
    ];

    public CombatScene()
    {
        Game = new GameTestScene(GameTime.FixedStep);
        Bus = new RecordingHandler("bus", Journal);
        foreach (var code in Heard) EventManager.GetInstance().AddEventListener(code, Bus);
    }

    public GameTestScene Game { get; }

    public Scene Scene => Game.Scene;

    /// <summary>"bus:code" for every recorded dispatch, in order; payloads in <see cref="Bus"/>.</summary>
    public List<string> Journal { get; } = [];

    public RecordingHandler Bus { get; }

    /// <summary>Every launch the recording shots heard, in order.</summary>
    public List<Launch> Launches { get; } = [];

    public AudioClip FireSound { get; } = new("fire", new float[8], 8000);

    public void Frames(int count) => Game.RunFrames(count);

    public void Forget()
    {
        Journal.Clear();
        Bus.Payloads.Clear();
    }

    public static void Send(EnemEvent code, object? payload) => EventManager.GetInstance().DispachEvent(code, payload);

    /// <summary>The payloads recorded for one code, in order.</summary>
    public List<object?> PayloadsOf(EnemEvent code)
    {
        var found = new List<object?>();
        for (int i = 0; i < Journal.Count; i++)
        {
            if (Journal[i] == "bus:" + code) found.Add(Bus.Payloads[i]);
        }
        return found;
    }

    /// <summary>
    /// The player's weapon on a character at the origin, as a character template carries it: the weapon turns
    /// on its own child object, with the shot point, the start point and the aim picture under it. Its shots
    /// record their launches instead of flying, unless <paramref name="bullet"/> is given.
    /// </summary>
    public Attack Weapon(Action<Attack, StandInFireControl>? bind = null, Template? bullet = null, Action<Attack>? setUp = null)
    {
        Attack weapon = null!;
        Scene.Build(() =>
        {
            var character = Scene.CreateObject("character");
            var turning = Scene.CreateObject("weapon");
            turning.Transform.SetParent(character.Transform);
            var shotPoint = Child(turning, "attackpoint", new Vector3(0.5f, 0f, 0f));
            var firePoint = Child(turning, "FirePoint", new Vector3(0.6f, 0f, 0f));
            var picture = Child(turning, "weaponpix", Vector3.Zero);
            picture.AddComponent<SpriteRenderer>();
            weapon = turning.AddComponent(new Attack
            {
                bullet = bullet ?? RecordingShot(),
                attackpoint = shotPoint.Transform,
                FirePoint = firePoint,
                weaponpix = picture,
                bulletaudio = FireSound,
            });
            setUp?.Invoke(weapon);
            var control = character.AddComponent<StandInFireControl>();
            bind?.Invoke(weapon, control);
        });
        return weapon;
    }

    /// <summary>Holds the pointer for <paramref name="frames"/> frames, then releases it in the next.</summary>
    public void HoldAndRelease(int frames)
    {
        Game.Backend.PointerHeld = true;
        Frames(frames);
        Game.Backend.PointerHeld = false;
        Frames(1);
    }

    /// <summary>A shot template that records its launch (and the frame it came in) rather than flying.</summary>
    public Template RecordingShot() => new("shot", scene =>
    {
        var shot = scene.CreateObject("shot");
        shot.AddComponent(new LaunchRecorder(Launches));
        return shot;
    });

    /// <summary>A field piece: a solid box with a tag and a name, at a place.</summary>
    public GameObject Block(string name, string tag, Vector2 at, Vector2 size)
    {
        var block = Scene.CreateObject(name);
        block.Tag = tag;
        block.Transform.Position = new Vector3(at, 0f);
        block.AddComponent<BoxCollider>().Size = size;
        return block;
    }

    /// <summary>A character that records the hits it takes, standing with a weightless body and a box.</summary>
    public StruckRole Target(string tag, Vector2 at)
    {
        StruckRole role = null!;
        Scene.Build(() =>
        {
            var body = Scene.CreateObject(tag == RoleDate.player ? "player" : "enemy");
            body.Tag = tag;
            body.Transform.Position = new Vector3(at, 0f);
            body.AddComponent<RoleDate>();
            var rigidBody = body.AddComponent<RigidBody>();
            rigidBody.GravityScale = 0f;
            rigidBody.IsKinematic = true;
            body.AddComponent<BoxCollider>().Size = new Vector2(0.6f, 1f);
            role = body.AddComponent<StruckRole>();
        });
        return role;
    }

    public void Dispose() => Game.Dispose();

    private GameObject Child(GameObject parent, string name, Vector3 local)
    {
        var child = Scene.CreateObject(name);
        child.Transform.SetParent(parent.Transform);
        child.Transform.LocalPosition = local;
        return child;
    }
}
