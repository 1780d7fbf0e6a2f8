/*
 * Runs the two reveal components on a beam that is cloned but never launched: BulletDrug2 writes
 * its progress to the renderer's _FillAmount, BulletDrug3 counts in pix and leaves the picture
 * alone. Beam builds either variant from a template, and the tests then advance the scene, one
 * frame counting as one reveal step. The collider must stay off until step 33 in both variants.
 */
using System.Numerics;
using Platform;
using Platform.Graphics;
using Platform.Physics;

namespace Game.Tests.Combat;

/// <summary>Unlaunched shots stay harmless while they are revealed, and one of them draws the reveal.</summary>
public sealed class RevealTests : IDisposable
{
    private readonly CombatScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private GameObject Beam(bool drawn)
    {
        var template = new Template("beam", s =>
        {
            var beam = s.CreateObject("beam");
            beam.AddComponent<SpriteRenderer>();
            beam.AddComponent<BoxCollider>().Size = new Vector2(4f, 0.2f);
            if (drawn) beam.AddComponent<BulletDrug2>();
            else beam.AddComponent<BulletDrug3>();
            return beam;
        });
        return _scene.Scene.Clone(template, Vector3.Zero);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_collider_comes_on_at_the_33rd_step_and_stays_on(bool drawn)
    {
        var collider = Beam(drawn).GetComponent<Collider>()!;

        // Step 32 is the last one with the collider off, so a reveal that is one step too short or
        // too long fails on one side of this boundary.
        _scene.Frames(32);
        Assert.False(collider.Enabled);
        _scene.Frames(1);
        Assert.True(collider.Enabled);
        _scene.Frames(10);
        Assert.True(collider.Enabled);
    }

    [Fact]
    public void The_drawn_reveal_fills_three_hundredths_a_step_then_snaps_full()
    {
        var beam = Beam(drawn: true);
        var renderer = beam.GetComponent<SpriteRenderer>()!;
        var fills = new List<float>();

        for (int i = 0; i < 34; i++)
        {
            _scene.Frames(1);
            fills.Add(renderer.GetFloat("_FillAmount"));
        }

        // fills[i] is read after step i + 1, so ten steps give 10 × 0.03 = 0.30 and 32 steps give
        // 0.96. Step 33 would reach only 0.99 but must read exactly 1, hence no tolerance there.
        Assert.Equal(0.03f, fills[0], 4);
        Assert.Equal(0.30f, fills[9], 4);
        Assert.Equal(0.96f, fills[31], 4);
        Assert.Equal(1f, fills[32]);
        Assert.Equal(1f, fills[33]);
    }

    [Fact]
    public void The_undrawn_reveal_leaves_the_picture_alone()
    {
        var beam = Beam(drawn: false);
        var renderer = beam.GetComponent<SpriteRenderer>()!;
        // Starting at 0.5 exposes a write to the fill, while pix at 10 × 0.03 = 0.3 proves that
        // the reveal was running.
        renderer.SetFloat("_FillAmount", 0.5f);

        _scene.Frames(10);

        Assert.Equal(0.5f, renderer.GetFloat("_FillAmount"));
        Assert.Equal(0.3f, beam.GetComponent<BulletDrug3>()!.pix, 4);
    }
}
