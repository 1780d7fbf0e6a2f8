/*
 * Changes nearly everything a clone can carry over (parameters, current state, a renderer float
 * and the fill amount), destroys it, then clones the same template again and expects defaults.
 * AnimatorScene supplies the engine, the scene and the controller that the template's objects
 * share.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Graphics;

namespace Platform.Tests.Animation;

/// <summary>An animator and its renderer in a reused clone start over, whatever the last life left behind.</summary>
public sealed class ReusedAnimatorTests
{
    [Fact]
    public void A_reused_clone_s_animator_and_renderer_start_from_their_defaults()
    {
        using var knight = new AnimatorScene();
        var scene = knight.Fixture.Scene;
        var template = new Template("Knight", s =>
        {
            var go = s.CreateObject("Knight");
            go.AddComponent<SpriteRenderer>();
            go.AddComponent<Animator>().Controller = knight.Controller;
            return go;
        })
        { ReusesClones = true };
        var first = scene.Clone(template, Vector3.Zero);
        var animator = first.GetComponent<Animator>()!;
        animator.SetBool("cheer", true);
        animator.SetFloat("singSpeed", 3f);
        animator.SetInteger("playerStatus", 1);
        var renderer = first.GetComponent<SpriteRenderer>()!;
        renderer.SetFloat("_Glow", 0.5f);
        renderer.FillAmount = 0.2f;
        knight.Frames(3);
        Assert.Equal("Knight_walk", animator.GetCurrentStateInfo(0).Name);
        scene.Destroy(first);
        knight.Frames(1);

        var second = scene.Clone(template, Vector3.Zero);
        // Runs before the checks on purpose: a leftover "playerStatus" of 1 would by now have
        // moved the animator to the walk.
        knight.Frames(1);

        // Without this the test would prove nothing, since a newly made object has default values
        // anyway.
        Assert.Same(first, second);
        var again = second.GetComponent<Animator>()!;
        Assert.Equal((false, 1f, 0), (again.GetBool("cheer"), again.GetFloat("singSpeed"), again.GetInteger("playerStatus")));
        Assert.Equal("Knight_idle", again.GetCurrentStateInfo(0).Name);
        var renderedAgain = second.GetComponent<SpriteRenderer>()!;
        Assert.False(renderedAgain.HasFloat("_Glow"));
        Assert.Equal(1f, renderedAgain.FillAmount);
    }
}
