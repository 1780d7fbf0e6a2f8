/*
 * Checks the debug outlines the engine paints for colliders when ShowColliders is on. Both tests
 * build a scene with a camera in an EngineFixture, run one or two frames and read the draw
 * commands the backend kept from the last one. The first test measures a box outline in screen
 * pixels; the second looks at where the lines sit in the command list and how they are tinted.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Physics;
using Platform.Tests.Core;

namespace Platform.Tests.Graphics;

public class ColliderOverlayTests
{
    [Fact]
    public void A_box_is_outlined_where_the_camera_shows_it_and_only_while_the_view_is_on()
    {
        using var f = new EngineFixture();
        f.Scene.CreateObject("camera").AddComponent<Camera>();
        var box = f.Scene.CreateObject("box");
        box.Transform.Position = new Vector3(1f, 0f, 0f);
        box.AddComponent<BoxCollider>().Size = new Vector2(2f, 1f);

        f.Frames(1);
        Assert.Empty(TestArt.Commands(f.Backend.LastFrame, DrawKind.Line));

        // The scene stays as it was, so the lines found in the next frame can come from nothing
        // but this switch.
        f.Engine.ShowColliders = true;
        f.Frames(1);
        var lines = TestArt.Commands(f.Backend.LastFrame, DrawKind.Line);
        Assert.Equal(4, lines.Count);
        // 72 pixels a unit about the screen centre: x from 0 to 2 units, y from -0.5 to 0.5 (flipped).
        var ends = lines.SelectMany(l => new[] { new Vector2(l.Destination.X, l.Destination.Y), l.LineEnd }).ToList();
        Assert.Equal(640f, ends.Min(p => p.X), 3);
        Assert.Equal(784f, ends.Max(p => p.X), 3);
        Assert.Equal(324f, ends.Min(p => p.Y), 3);
        Assert.Equal(396f, ends.Max(p => p.Y), 3);
        // Each side starts where the last one ended: a closed outline, not four loose strokes.
        for (int i = 0; i < 4; i++)
        {
            var next = lines[(i + 1) % 4];
            Assert.Equal(lines[i].LineEnd, new Vector2(next.Destination.X, next.Destination.Y));
        }
    }

    [Fact]
    public void Outlines_are_clipped_to_the_world_column_and_a_trigger_stands_out_from_a_solid()
    {
        using var f = new EngineFixture();
        var camera = f.Scene.CreateObject("camera").AddComponent<Camera>();
        f.Scene.CreateObject("solid").AddComponent<CircleCollider>().Radius = 0.5f;
        var trigger = f.Scene.CreateObject("trigger").AddComponent<CircleCollider>();
        trigger.Radius = 0.5f;
        trigger.IsTrigger = true;
        f.Engine.ShowColliders = true;
        f.Frames(1);

        var commands = f.Backend.LastFrame!.Commands.ToArray();
        // The last clip is searched for because the world pass opens a clip of its own earlier in
        // the frame.
        int begin = Array.FindLastIndex(commands, c => c.Kind == DrawKind.BeginClip);
        Assert.Equal(camera.Viewport, commands[begin].Destination);
        var lines = commands.Skip(begin + 1).TakeWhile(c => c.Kind == DrawKind.Line).ToList();
        // The lines must form one unbroken run that fills the clip: any other command among them
        // would end TakeWhile early and land on this index instead of EndClip.
        Assert.Equal(DrawKind.EndClip, commands[begin + 1 + lines.Count].Kind);
        var colours = lines.Select(l => l.Tint).Distinct().ToList();
        // Both circles share place and radius, so the second tint can only stem from IsTrigger.
        Assert.Equal(2, colours.Count);
        // A circle of half a unit stays within 36 pixels of the centre.
        Assert.All(lines, l => Assert.InRange(Vector2.Distance(l.LineEnd, new Vector2(640f, 360f)), 35.9f, 36.1f));
    }
}
