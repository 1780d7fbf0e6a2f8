/*
 * Turns a placed gallery item into scene objects: a root at the item's origin, a backing patch the
 * size of its box, and one child for each part. Screen positions go through the camera once,
 * during Build, so the camera must already have its final position and zoom; nothing here follows
 * a later change.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Graphics;

namespace TowerDuel.Gallery;

/// <summary>Puts a placed item into the world, where the camera draws it into the column at the game's own scale.</summary>
internal sealed class WorldItemView
{
    private readonly Scene _scene;
    private readonly Camera _camera;
    private readonly GalleryArt _art;
    private readonly ClipControllers _controllers;

    public WorldItemView(Scene scene, Camera camera, GalleryArt art, ClipControllers controllers)
    {
        _scene = scene;
        _camera = camera;
        _art = art;
        _controllers = controllers;
    }

    public void Build(PlacedItem placed, Transform parent)
    {
        var root = _scene.CreateObject(placed.Item.Label, parent);
        root.Transform.Position = ToWorld(placed.Origin);

        // A faint box behind the pictures shows where each sprite's rectangle ends, transparent edges included.
        var backing = _scene.CreateObject("backing", root.Transform);
        // Takes the box's X and its far Y edge: a box at (10, 20) sized 30 by 40 gives (10, 60).
        backing.Transform.Position = ToWorld(new Vector2(placed.Box.X, placed.Box.Y + placed.Box.Height));
        // Pixels become world units: 50 pixels at 100 per unit give a scale of 0.5.
        backing.Transform.LocalScale = new Vector3(placed.Box.Width / _camera.PixelsPerUnit, placed.Box.Height / _camera.PixelsPerUnit, 1f);
        var patch = backing.AddComponent<SpriteRenderer>();
        patch.Sprite = _art.Patch;
        patch.Color = GalleryScreen.Backing;
        patch.SortingOrder = -1;

        foreach (var part in placed.Item.Parts)
        {
            var piece = _scene.CreateObject(part.Sprite.Name, root.Transform);
            // The offset takes the item's scale but not the part's own. With scales 2 and 0.5, an
            // offset of 3 lands at 6 while the sprite is drawn at 1.
            piece.Transform.LocalPosition = new Vector3(part.Offset * placed.Scale, 0f);
            float scale = placed.Scale * part.Scale;
            piece.Transform.LocalScale = new Vector3(scale, scale, 1f);
            var renderer = piece.AddComponent<SpriteRenderer>();
            renderer.Sprite = part.Sprite;
            renderer.Color = part.Tint;
            renderer.SortingOrder = part.SortingOffset;
            // A part without a clip gets no Animator and keeps its fixed sprite.
            if (part.Clip is { } clip) piece.AddComponent<Animator>().Controller = _controllers.For(clip);
            if (part.SweepsFill) piece.AddComponent<FillSweep>();
        }
    }

    /// <summary>
    /// Z is overwritten so that the point lies on the zero plane whatever depth the camera returns.
    /// </summary>
    private Vector3 ToWorld(Vector2 screen) => _camera.ScreenToWorldPoint(screen) with { Z = 0f };
}
