/*
 * Turns collider outlines into line commands on the frame's draw list. Add collects the outlines
 * once, then goes through them for each camera, mapping world points through that camera's view.
 * AddOutline breaks a shape into straight edges, and AddLine emits one command per edge. Call Add
 * after SceneDrawer.Fill, which clears the list and puts in the world that these lines must paint
 * over.
 */
using System.Numerics;
using Platform.Physics;

namespace Platform.Graphics;

/// <summary>
/// The physics debug view: every collider outlined over the world, in each camera's column, coloured by how
/// its body moves (solid lines for solid colliders, a brighter colour for triggers, dimmed while asleep).
/// </summary>
internal sealed class ColliderOverlay
{
    // A circle is drawn as this many straight pieces: round enough at the sizes the game uses.
    private const int CircleSegments = 20;

    private static readonly Color StaticColor = new(0.85f, 0.85f, 0.85f, 1f);
    private static readonly Color CodeMovedColor = new(1f, 0.55f, 0.2f, 1f);
    private static readonly Color KinematicColor = new(0.35f, 0.65f, 1f, 1f);
    private static readonly Color DynamicColor = new(0.35f, 1f, 0.4f, 1f);
    private static readonly Color TriggerColor = new(1f, 0.95f, 0.2f, 1f);

    private readonly List<ColliderOutline> _outlines = [];

    public void Add(PhysicsWorld physics, Scene scene, DrawList list)
    {
        // With no graphics record or no enabled camera, nothing is added and physics is not asked.
        if (SceneGraphics.Find(scene)?.Cameras is not { Count: > 0 } cameras) return;
        physics.GetColliderOutlines(_outlines);
        for (int c = 0; c < cameras.Count; c++)
        {
            var view = cameras[c].CurrentView();
            // Needs the matching EndClip below, or commands added later would be cut to this
            // column.
            list.Add(new DrawCommand { Kind = DrawKind.BeginClip, Destination = view.Viewport });
            for (int i = 0; i < _outlines.Count; i++) AddOutline(view, _outlines[i], list);
            list.Add(new DrawCommand { Kind = DrawKind.EndClip });
        }
    }

    private static void AddOutline(in CameraView view, in ColliderOutline outline, DrawList list)
    {
        var color = ColorOf(outline);
        if (outline.Shape == ColliderShape.Box)
        {
            // Joined 0-1-2-3-0, so the corners must run round the box; another order would draw
            // diagonals.
            AddLine(view, outline.Corner0, outline.Corner1, color, list);
            AddLine(view, outline.Corner1, outline.Corner2, color, list);
            AddLine(view, outline.Corner2, outline.Corner3, color, list);
            AddLine(view, outline.Corner3, outline.Corner0, color, list);
            return;
        }

        // Starts at angle zero and steps 18 degrees: piece 5 ends one radius along +Y, piece 20
        // after a full turn, which closes the ring.
        var previous = outline.Center + new Vector2(outline.Radius, 0f);
        for (int i = 1; i <= CircleSegments; i++)
        {
            float angle = i * MathF.Tau / CircleSegments;
            var next = outline.Center + outline.Radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            AddLine(view, previous, next, color, list);
            previous = next;
        }
    }

    private static Color ColorOf(in ColliderOutline outline)
    {
        // The trigger test comes first, so a static trigger is yellow, not grey.
        var color = outline.IsTrigger ? TriggerColor : outline.Kind switch
        {
            BodyKind.Static => StaticColor,
            BodyKind.CodeMoved => CodeMovedColor,
            BodyKind.Kinematic => KinematicColor,
            _ => DynamicColor,
        };
        return outline.IsAwake ? color : color with { A = 0.45f };
    }

    private static void AddLine(in CameraView view, Vector2 from, Vector2 to, Color color, DrawList list)
    {
        var start = view.ToScreen(from);
        // A line takes only its start from Destination, so the size stays zero.
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Line,
            Destination = new RectangleF(start.X, start.Y, 0f, 0f),
            LineEnd = view.ToScreen(to),
            Tint = color,
        });
    }
}
