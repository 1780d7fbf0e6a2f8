/*
 * Tests a moving shot's trail by stepping a scene frame by frame. Launch builds a shot whose trail
 * template makes objects named "trail", clones it and fires it through IBulletFire. The tests then
 * compare two views of the trail: the list the shot keeps, and the clones alive in the scene. Both
 * counts must agree, so a piece dropped from the list but left in the scene fails a test.
 */
using System.Numerics;
using Manager.Interfaces;
using Platform;

namespace Game.Tests.Combat;

/// <summary>The trail a shot drops: where, how often, how many it keeps, and that it goes with the shot.</summary>
public sealed class TrailTests : IDisposable
{
    private readonly CombatScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private BulletDrug Launch(float power)
    {
        var template = new Template("shot", s =>
        {
            var shot = s.CreateObject("shot");
            shot.AddComponent(new BulletDrug { texiao = new Template("trail", t => t.CreateObject("trail")) });
            return shot;
        });
        var firePoint = _scene.Scene.CreateObject("FirePoint");
        var clone = _scene.Scene.Clone(template, Vector3.Zero);
        clone.GetComponent<IBulletFire>()!.OnBulletFire(power, 0f, 0f, firePoint);
        return clone.GetComponent<BulletDrug>()!;
    }

    /// <summary>
    /// Counts by name over the whole scene, so it also finds pieces the shot no longer lists. The
    /// "(Clone)" suffix marks the copies made from the template.
    /// </summary>
    private int LivePieces() => _scene.Scene.Objects.Count(o => o.Name == "trail(Clone)");

    /// <summary>
    /// At power 10 the count grows by one a frame: 5 frames give 5 pieces, and 30 frames stop at 8.
    /// At power 5, 5 frames give 3, as a single frame's travel falls short of the 0.18 spacing.
    /// </summary>
    [Theory]
    [InlineData(10f, 1, 1)]
    [InlineData(10f, 5, 5)]
    [InlineData(10f, 30, 8)]
    [InlineData(5f, 5, 3)]
    [InlineData(5f, 40, 8)]
    public void A_shot_drops_a_piece_each_step_it_has_moved_far_enough_and_keeps_the_last_eight(float power, int frames, int pieces)
    {
        var shot = Launch(power);

        _scene.Frames(frames);

        Assert.Equal(pieces, shot.PieceCount);
        Assert.Equal(pieces, LivePieces());
        for (int i = 1; i < shot.PieceCount; i++)
        {
            Assert.True(shot.Piece(i).Transform.Position.X > shot.Piece(i - 1).Transform.Position.X, "oldest first");
            Assert.True(Vector3.Distance(shot.Piece(i).Transform.Position, shot.Piece(i - 1).Transform.Position) >= 0.18f);
        }
    }

    [Fact]
    public void Pieces_stay_where_they_were_dropped()
    {
        var shot = Launch(10f);
        _scene.Frames(3);
        var first = shot.Piece(0);
        var where = first.Transform.Position;

        _scene.Frames(3);

        Assert.Equal(where, first.Transform.Position);
    }

    [Fact]
    public void Destroying_the_shot_takes_its_whole_trail_with_it()
    {
        var shot = Launch(10f);
        _scene.Frames(20);
        var pieces = Enumerable.Range(0, shot.PieceCount).Select(shot.Piece).ToList();
        Assert.Equal(8, pieces.Count);

        _scene.Scene.Destroy(shot.GameObject);
        _scene.Frames(2);

        // The list still holds references to the pieces, so the check uses the == operator, which
        // reports a destroyed object as null.
        Assert.All(pieces, p => Assert.True(p == null));
        Assert.Equal(0, LivePieces());
    }
}
