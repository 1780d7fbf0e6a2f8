/*
 * Checks the walk that the touch and the remote control share, so the tests run once in each mode.
 * They switch GameData.isMove, step frames through ControlScene and read role.Moves, where 1 is a
 * request to walk and 0 a request to stand. Position, role state and revive point show what came
 * of the requests.
 */
using Manager.Data;
using Manager.Enums;
using Manager.Event;

namespace Game.Tests.Input;

/// <summary>The walk both controls drive: every frame while the world walks, and only until idle once it stops.</summary>
public sealed class RoleWalkTests : IDisposable
{
    private readonly ControlScene _scene = new();

    public void Dispose() => _scene.Dispose();

    // 2 units/s times a factor of 1.5, over a 0.02 s frame.
    private const float StepPerFrame = 2f * 1.5f * 0.02f;

    [Theory]
    [InlineData(RoleConEnem.Null)]
    [InlineData(RoleConEnem.TV)]
    public void While_the_world_walks_the_character_walks_every_frame_and_its_revive_point_follows(RoleConEnem mode)
    {
        var role = _scene.Player(mode);
        // Listening begins after the set-up frame, so the single payload below means that three
        // frames of walking announce the state change once, not per frame.
        var states = _scene.Actors.Listen("states", EnemEvent.Game_Role);
        float startX = role.Transform.Position.X;
        GameData.isMove = true;

        for (int frame = 1; frame <= 3; frame++)
        {
            // A finger on the field with the fire window shut: it fires nothing but does not stop the walk.
            _scene.Hold(ControlScene.OnField);
            // Each frame adds 0.06, so the third ends 0.18 from the start.
            Assert.Equal(startX + frame * StepPerFrame, role.Transform.Position.X, 4);
            Assert.Equal(role.Transform.Position, GameData.roleRevivePos);
        }

        Assert.Equal([1f, 1f, 1f], role.Moves);
        Assert.Equal(RoleState.isMove, role.mRoleState);
        Assert.Single(states.Payloads);
        Assert.Equal("000", _scene.RaisePattern());
    }

    [Theory]
    [InlineData(RoleConEnem.Null)]
    [InlineData(RoleConEnem.TV)]
    public void When_the_world_stops_one_stand_request_brings_the_character_to_idle_and_then_nothing(RoleConEnem mode)
    {
        var role = _scene.Player(mode);
        GameData.isMove = true;
        _scene.Frames(2);
        // Taken while the character still walks; standing must change neither this point nor the
        // position.
        var revivePoint = GameData.roleRevivePos;
        float stoppedAt = role.Transform.Position.X;

        GameData.isMove = false;
        _scene.Frames(3);

        // Two walking frames, then one 0 for three stopped frames: the first request already
        // reaches idle, so the other two frames ask for nothing.
        Assert.Equal([1f, 1f, 0f], role.Moves);
        Assert.Equal(RoleState.isIdle, role.mRoleState);
        Assert.Equal(stoppedAt, role.Transform.Position.X);
        Assert.Equal(revivePoint, GameData.roleRevivePos);
    }

    [Theory]
    [InlineData(RoleConEnem.Null)]
    [InlineData(RoleConEnem.TV)]
    public void A_jumping_character_is_asked_to_stand_every_frame_until_it_is_idle(RoleConEnem mode)
    {
        var role = _scene.Player(mode);
        // A stand request does not end a jump, so the state never reaches idle and the request is
        // repeated in each frame.
        role.Jump();
        _scene.Frames(3);
        Assert.Equal([0f, 0f, 0f], role.Moves);
        Assert.Equal(RoleState.isJump, role.mRoleState);

        role.SetJumpOver();
        _scene.Frames(3);

        // Only one 0 is added over the three frames after the jump ends, because that request
        // brings the character to idle.
        Assert.Equal([0f, 0f, 0f, 0f], role.Moves);
        Assert.Equal(RoleState.isIdle, role.mRoleState);
    }
}
