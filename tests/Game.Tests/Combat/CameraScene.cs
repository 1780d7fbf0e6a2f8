using System.Numerics;
using Game.Tests.Support;
using Manager;
using Manager.Data;
using Platform;
using Platform.Graphics;
using Platform.Physics;

namespace Game.Tests.Combat;

/// <summary>
/// The game's camera rig on a headless engine: a camera object with <see cref="CameraMove"/> and a switched-off
/// <see cref="CameraShake1"/>, a spawn point, a background, and builders for characters to follow.
/// </summary>
internal sealed class CameraScene : IDisposable
{
    public CameraScene(double frameSeconds = 0.02, float cameraX = 0f, float spawnX = -3f, Action<CameraShake1>? shakeSetUp = null)
    {
        Game = new GameTestScene(frameSeconds);
        Scene.Build(() =>
        {
            var spawn = Scene.CreateObject("RoleIncPos");
            spawn.Transform.Position = new Vector3(spawnX, -2f, 0f);

            Background = Scene.CreateObject("BG").Transform;
            Background.LocalPosition = new Vector3(0f, 1f, 10f);

            var rig = Scene.CreateObject("Main Camera");
            rig.Transform.Position = new Vector3(cameraX, 0.5f, -10f);
            Camera = rig.AddComponent<Camera>();
            Camera.OrthographicSize = 3f;
            Camera.Aspect = 1f;
            Shake = rig.AddComponent<CameraShake1>();
            Shake.BGTransform = Background;
            Shake.Enabled = false;
            shakeSetUp?.Invoke(Shake);
            Move = rig.AddComponent<CameraMove>();
            Move.targetIncPos = spawn.Transform;
            Move._camerashake = Shake;
        });
    }

    public GameTestScene Game { get; }

    public Scene Scene => Game.Scene;

    public Camera Camera { get; private set; } = null!;

    public CameraMove Move { get; private set; } = null!;

    public CameraShake1 Shake { get; private set; } = null!;

    public Transform Background { get; private set; } = null!;

    public Transform Rig => Camera.Transform;

    public void Frames(int count) => Game.RunFrames(count);

    /// <summary>A plain player's character standing at <paramref name="x"/>, tagged as the game tags it.</summary>
    public T Character<T>(float x, Action<T>? setUp = null) where T : Role, new()
    {
        T role = null!;
        Scene.Build(() =>
        {
            var body = Scene.CreateObject(typeof(T).Name);
            body.Tag = RoleDate.player;
            body.Transform.Position = new Vector3(x, -2f, 0f);
            body.AddComponent<RoleDate>();
            body.AddComponent<RigidBody>().GravityScale = 0f;
            role = body.AddComponent<T>();
            setUp?.Invoke(role);
        });
        return role;
    }

    /// <summary>An object tagged as the player's character that carries no character (a shield, an effect).</summary>
    public GameObject TaggedPlayerWithoutRole(float x)
    {
        var decoy = Scene.CreateObject("decoy");
        decoy.Tag = RoleDate.player;
        decoy.Transform.Position = new Vector3(x, 0f, 0f);
        return decoy;
    }

    /// <summary>Puts the run into the walk after a kill: the world moves and the zoom pulse is asked for.</summary>
    public static void WalkAfterKill()
    {
        GameData.isMove = true;
        GameData.isrestar = false;
    }

    public void Dispose() => Game.Dispose();
}
