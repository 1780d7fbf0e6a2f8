using Game.Tests.Actors;
using Game.Tests.Support;
using Manager.Controller;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform;

namespace Game.Tests.Input;

/// <summary>The character's remote-control object following the game's switch of the role controls.</summary>
public sealed class TVRoleCroTests : IDisposable
{
    private readonly ControlScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private static void Send(EnemEvent code, object? payload) => EventManager.GetInstance().DispachEvent(code, payload);

    [Theory]
    [InlineData(EnemEvent.Game_RoleController, false, false)]
    [InlineData(EnemEvent.Game_RoleController, 0, true)]         // not a boolean: not for it
    [InlineData(EnemEvent.Game_RoleController, null, true)]
    [InlineData(EnemEvent.Game_Enemy, false, true)]              // another code
    public void Only_a_boolean_control_switch_turns_the_object_off(EnemEvent code, object? payload, bool activeAfter)
    {
        var remote = Remote();

        Send(code, payload);

        Assert.Equal(activeAfter, remote.ActiveSelf);
    }

    [Fact]
    public void Switched_off_the_remote_neither_fires_nor_walks_and_switched_back_on_it_does_again()
    {
        var role = _scene.Player(RoleConEnem.TV);
        var remote = role.m_TVRoleCon!;
        remote.AddComponent<TVRoleCro>();
        GameData.isGameStart = true;
        GameData.isAttack = true;
        _scene.Actors.Game.Backend.PointerPosition = ControlScene.OnField;

        Send(EnemEvent.Game_RoleController, false);
        _scene.Frames(2);
        Send(EnemEvent.Game_RoleController, true);
        _scene.Frames(2);

        Assert.Equal("0011", _scene.RaisePattern());
    }

    [Fact]
    public void A_destroyed_remote_leaves_the_bus()
    {
        var remote = Remote();
        var journal = new List<string>();
        var bus = EventManager.GetInstance();
        // The bus walks its live list, so a listener that takes itself out makes the one after it miss the
        // call. Whether that one is the remote or the listener after it shows whether the remote still stands.
        var before = new RecordingHandler("before", journal);
        bus.RemoveEventListener(remote.GetComponent<TVRoleCro>()!);
        bus.AddEventListener(EnemEvent.Game_RoleController, before);
        bus.AddEventListener(EnemEvent.Game_RoleController, remote.GetComponent<TVRoleCro>()!);
        var after = new RecordingHandler("after", journal);
        bus.AddEventListener(EnemEvent.Game_RoleController, after);
        before.OnCall = (_, _) => bus.RemoveEventListener(before);

        _scene.Scene.Destroy(remote);
        _scene.Frames(1);
        Send(EnemEvent.Game_RoleController, true);

        Assert.Equal(["before:Game_RoleController"], journal);
    }

    /// <summary>A remote-control object as the character's template makes it, cloned and woken.</summary>
    private GameObject Remote()
    {
        var template = ActorScene.Plain("TVRoleCon", root =>
        {
            root.AddComponent<RoleController>();
            root.AddComponent<TVRoleCro>();
        });
        var remote = _scene.Scene.Clone(template, System.Numerics.Vector3.Zero);
        _scene.Frame();
        return remote;
    }
}
