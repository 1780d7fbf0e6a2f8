/*
 * Checks how MovePlayer turns the value of a move event into one frame's step. Walker builds a
 * character with known tuning and runs a frame, after which each test calls Move directly and
 * compares the position.
 */
using System.Numerics;
using Game.Tests.Support;
using Manager.Data;
using Platform;

namespace Game.Tests.Input;

/// <summary>The walker bound to a character's move event: right at the tuned speed for any non-zero value.</summary>
public sealed class MovePlayerTests : IDisposable
{
    private readonly GameTestScene _game = new(GameTime.FixedStep);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Starts the character at depth 3 so that a step, which puts it at depth 0, can be told from
    /// no step. With no tuning passed, roledate stays null when the walker is added and the
    /// character's own 2 and 1.5 apply.
    /// </summary>
    private MovePlayer Walker(RoleDate? tuningElsewhere = null)
    {
        MovePlayer walker = null!;
        _game.Scene.Build(() =>
        {
            var body = _game.Scene.CreateObject("Hero");
            body.Transform.Position = new Vector3(1f, -2f, 3f);
            var own = body.AddComponent<RoleDate>();
            own.moveSpeed = 2f;
            own.accSpeed = 1.5f;
            walker = body.AddComponent(new MovePlayer { roledate = tuningElsewhere });
        });
        _game.RunFrames(1);
        return walker;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]      // the walk only ever goes right
    [InlineData(0.25f)]
    [InlineData(float.NaN)] // not zero, so it walks
    public void Any_non_zero_value_walks_one_frame_to_the_right_on_the_plane(float x)
    {
        var walker = Walker();

        walker.Move(x);

        // 1 + 2 * 1.5 * 0.02 = 1.06 in every row: neither the sign nor the size of the value
        // changes the step.
        Assert.Equal(new Vector3(1f + 2f * 1.5f * 0.02f, -2f, 0f), walker.Transform.Position);
    }

    [Fact]
    public void Zero_leaves_the_character_where_it_stands_depth_and_all()
    {
        var walker = Walker();

        walker.Move(0f);

        Assert.Equal(new Vector3(1f, -2f, 3f), walker.Transform.Position);
    }

    [Fact]
    public void Tuning_set_in_the_scene_wins_over_the_characters_own()
    {
        RoleDate elsewhere = null!;
        _game.Scene.Build(() =>
        {
            elsewhere = _game.Scene.CreateObject("Tuning").AddComponent<RoleDate>();
            elsewhere.moveSpeed = 5f;
            elsewhere.accSpeed = 2f;
        });
        var walker = Walker(elsewhere);

        walker.Move(1f);

        // 1 + 5 * 2 * 0.02 = 1.2, where the character's own tuning would give 1.06. Five decimals
        // leave room for float rounding.
        Assert.Equal(1f + 5f * 2f * 0.02f, walker.Transform.Position.X, 5);
    }

    [Fact]
    public void Nothing_walks_while_the_game_is_paused()
    {
        var walker = Walker();
        walker.Time.TimeScale = 0f;
        // A frame has to run at scale 0 first, so that Move works with the frame time of a paused
        // frame.
        _game.RunFrames(1);

        walker.Move(1f);

        Assert.Equal(1f, walker.Transform.Position.X);
    }
}
