/*
 * Checks the timing, the random spread and the bus messages of Boom, BooPix, PixMove and PixDie on
 * a headless CombatScene. A test adds the component to a fresh object, counts frames of 0.02 s,
 * and looks at the object just before and just after it should go. Lifetimes are thus written as
 * frame counts: 0.6 s is 30 frames and 1.2 s is 60. Tests of random results build a scene of their
 * own and reseed its generator before the first frame, so that each seed repeats its run.
 */
using System.Numerics;
using Manager.Event;
using Platform;
using Platform.Animation;
using Platform.Audio;
using Platform.Graphics;
using Platform.Physics;

namespace Game.Tests.Combat;

/// <summary>The explosion's sound and debris, and the pieces of a dying character.</summary>
public sealed class EffectTests : IDisposable
{
    private readonly CombatScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private int Live(string name) => _scene.Scene.Objects.Count(o => o.Name == name);

    [Fact]
    public void An_explosion_sounds_as_it_starts_and_leaves_after_six_tenths_of_a_second()
    {
        var bang = new AudioClip("bang", new float[8], 8000);
        var boom = _scene.Scene.CreateObject("boom").AddComponent(new Boom { m_ItemDie = bang });

        _scene.Frames(1);
        Assert.Equal("Boom", boom.ItemName);
        Assert.Equal([2, bang], (object?[])Assert.Single(_scene.PayloadsOf(EnemEvent.Audio_Playclip))!);
        // This makes 29 frames in all, one short of 0.6 s; the two that follow pass it. The
        // variable itself never changes: == reports null once the object behind it is destroyed.
        _scene.Frames(28);
        Assert.True(boom != null);
        _scene.Frames(2);
        Assert.True(boom == null);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Debris_scatters_one_random_piece_a_frame_for_ten_to_nineteen_frames_and_all_goes_at_once(int seed)
    {
        using var scene = new CombatScene();
        // The seed has to be set before the first frame, because the number of pieces has been
        // drawn by the time that frame ends.
        scene.Game.Engine.Random.Reseed(seed);
        string[] names = ["a", "b", "c"];
        var effect = scene.Scene.CreateObject("effect");
        effect.Transform.Position = new Vector3(2f, 1f, 0f);
        var scatter = effect.AddComponent(new BooPix { pixs = [.. names.Select(n => new Template(n, s => s.CreateObject(n)))] });

        scene.Frames(1);
        // One more piece appears than _boonum says, so the range 10 to 19 stands for values of 9
        // to 18.
        int pieces = scatter._boonum + 1;
        Assert.InRange(pieces, 10, 19);
        Assert.Equal(effect, scene.PayloadsOf(EnemEvent.Game_ListGOPAdd)[0]);
        for (int frame = 1; frame <= 25; frame++)
        {
            // The first frame already made one piece, so the count equals the frame number until
            // it stops at pieces. With 12 pieces, frame 12 and all later ones show 12.
            Assert.Equal(Math.Min(frame, pieces), effect.Transform.ChildCount);
            scene.Frames(1);
        }
        var children = Enumerable.Range(0, effect.Transform.ChildCount).Select(i => effect.Transform.GetChild(i).GameObject).ToList();
        Assert.All(children, c => Assert.Contains(c.Name, names.Select(n => n + "(Clone)")));
        Assert.All(children, c => Assert.Equal(effect.Transform.Position, c.Transform.Position));

        // 1.2 s is sixty frames after the first.
        scene.Frames(60 - 26);
        // Frame 60 is the last one with the effect alive: 1 frame before the loop, 25 in it and 34
        // after it. The next frame removes it together with its children.
        Assert.True(effect != null);
        scene.Frames(1);
        Assert.True(effect == null);
        Assert.All(children, c => Assert.True(c == null));
        Assert.Equal(effect, Assert.Single(scene.PayloadsOf(EnemEvent.Game_ListGOPRemove)));
    }

    [Fact]
    public void The_number_of_pieces_runs_from_ten_to_nineteen_both_included()
    {
        var counts = new HashSet<int>();
        for (int seed = 1; seed <= 80; seed++)
        {
            using var scene = new CombatScene();
            scene.Game.Engine.Random.Reseed(seed);
            var scatter = scene.Scene.CreateObject("effect").AddComponent(new BooPix { pixs = [new Template("a", s => s.CreateObject("a"))] });
            // Twenty-five frames are enough for the largest count, 19, and well short of the
            // removal after 60, so the children present are the full number.
            scene.Frames(25);
            counts.Add(scatter.Transform.ChildCount);
        }

        // Equality of the sets demands both that no count falls outside 10 to 19 and that every
        // value between turns up among the 80 seeds.
        Assert.Equal(Enumerable.Range(10, 10).ToHashSet(), counts);
    }

    [Fact]
    public void The_scattered_pieces_are_a_mix_of_the_templates()
    {
        string[] names = ["a", "b", "c"];
        var seen = new HashSet<string>();
        for (int seed = 1; seed <= 4; seed++)
        {
            using var scene = new CombatScene();
            scene.Game.Engine.Random.Reseed(seed);
            var effect = scene.Scene.CreateObject("effect");
            effect.AddComponent(new BooPix { pixs = [.. names.Select(n => new Template(n, s => s.CreateObject(n)))] });
            scene.Frames(20);
            for (int i = 0; i < effect.Transform.ChildCount; i++) seen.Add(effect.Transform.GetChild(i).GameObject.Name);
        }

        Assert.Equal(names.Select(n => n + "(Clone)").ToHashSet(), seen);
    }

    [Fact]
    public void A_piece_glides_toward_its_point_slowing_as_it_nears_and_fades()
    {
        var parent = _scene.Scene.CreateObject("effect");
        // The parent stands away from the origin so that local and world positions differ; the
        // target and the distances below are in the parent's space.
        parent.Transform.Position = new Vector3(3f, 3f, 0f);
        var controller = new AnimatorController("piece");
        foreach (var look in new[] { "1", "2", "3" }) controller.AddParameter(look, AnimatorParameterType.Bool);
        controller.AddState("rest", new AnimationClip("rest", [Sprite.Whole("p", new Texture("p", 2, 2), 16f)], 10f, true));
        GameObject pieceObject = null!;
        _scene.Scene.Build(() =>
        {
            pieceObject = _scene.Scene.CreateObject("piece", parent.Transform);
            pieceObject.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
            pieceObject.AddComponent<SpriteRenderer>();
            pieceObject.AddComponent<Animator>().Controller = controller;
        });
        var piece = pieceObject.AddComponent<PixMove>();

        _scene.Frames(1);
        var target = piece.movepostion;
        Assert.InRange(target.X, -1f, 1f);
        Assert.InRange(target.Y, -1f, 1f);
        Assert.InRange(piece.movespeed, 0.5f, 1f);
        var animator = pieceObject.GetComponent<Animator>()!;
        // One of the three flags is switched on and the other two stay off, whichever the draw
        // picks.
        Assert.Equal(1, new[] { "1", "2", "3" }.Count(animator.GetBool));
        // The piece was placed at a local Z of 0.5, so a 0 here shows that the depth is reset.
        Assert.Equal(0f, pieceObject.Transform.LocalPosition.Z);

        var distances = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            var local = pieceObject.Transform.LocalPosition;
            distances.Add(Vector2.Distance(new Vector2(local.X, local.Y), target));
            _scene.Frames(1);
        }

        // Comparing two successive steps takes three distances, so the loop starts at 2. Each step
        // has to be shorter than the one before, which a constant speed would fail.
        for (int i = 2; i < distances.Count; i++)
        {
            Assert.True(distances[i] < distances[i - 1]);
            Assert.True(distances[i - 1] - distances[i] < distances[i - 2] - distances[i - 1], "it slows as it nears");
        }
        float alpha = pieceObject.GetComponent<SpriteRenderer>()!.Color.A;
        Assert.InRange(alpha, 0.2f, 0.99f);
    }

    [Fact]
    public void A_dying_characters_piece_is_flung_up_and_right_and_goes_after_a_second_and_a_bit()
    {
        var piece = _scene.Scene.CreateObject("pix");
        // Without gravity the velocity checked below can only come from the fling.
        piece.AddComponent<RigidBody>().GravityScale = 0f;
        piece.AddComponent<CircleCollider>().Radius = 0.05f;
        var die = piece.AddComponent<PixDie>();

        _scene.Frames(5);
        var body = piece.GetComponent<RigidBody>()!;
        Assert.Same(body, die._rigidbody);
        Assert.True(body.Velocity.X > 0f && body.Velocity.Y > 0f);
        Assert.NotEqual(0f, body.AngularVelocity);
        Assert.Equal(piece, Assert.Single(_scene.PayloadsOf(EnemEvent.Game_ListGOPAdd)));

        // Frame 59, at 1.18 s, still has the piece, and frame 61, at 1.22 s, doesn't, which places
        // its end around 1.2 s.
        _scene.Frames(54);
        Assert.True(piece != null);
        _scene.Frames(2);
        Assert.True(piece == null);
        Assert.Equal(piece, Assert.Single(_scene.PayloadsOf(EnemEvent.Game_ListGOPRemove)));
    }
}
