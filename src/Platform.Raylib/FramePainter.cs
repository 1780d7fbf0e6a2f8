using System.Numerics;
using Platform.Backends;
using Platform.Graphics;
using Raylib_cs;
using RayRectangle = Raylib_cs.Rectangle;

namespace Platform.Raylib;

/// <summary>
/// Paints a frame's draw commands, in order, onto the current target through a letterbox: a 2D camera
/// scales the virtual screen into the picture, and a scissor keeps everything out of the bars. Sprites, text
/// and rectangles all read the one atlas, so raylib's batch runs on until a clip changes.
/// </summary>
internal sealed unsafe class FramePainter(TextureCache textures)
{
    // Clips nest (a scroll view inside a panel); deeper than this is a bug in whoever drew the list.
    private const int MaxClipDepth = 16;

    private readonly PixelRect[] _clips = new PixelRect[MaxClipDepth + 1];
    private uint _boundTexture;
    private PixelRect? _scissor;
    private bool _wholeTarget;

    /// <summary>How often the last paint moved from one texture to another.</summary>
    public int TextureSwitches { get; private set; }

    /// <summary>
    /// True when the frame opens with an opaque rectangle over the whole virtual screen (a run's backdrop
    /// colour under its field): clearing the target to <paramref name="color"/> paints the same for far less
    /// than blending that rectangle over every pixel, so the painting can start after it.
    /// </summary>
    public static bool OpensWithOpaqueRectangle(DrawList frame, out Graphics.Color color)
    {
        color = default;
        if (frame.Count == 0) return false;
        ref readonly var first = ref frame.Commands[0];
        var d = first.Destination;
        if (first.Kind != DrawKind.Rectangle || first.Tint.A < 1f || d.X > 0f || d.Y > 0f
            || d.X + d.Width < Letterbox.VirtualWidth || d.Y + d.Height < Letterbox.VirtualHeight)
        {
            return false;
        }
        color = first.Tint;
        return true;
    }

    /// <param name="from">The first command to paint (1 after <see cref="OpensWithOpaqueRectangle"/> stood in for the first).</param>
    public void Paint(DrawList frame, Letterbox box, int from = 0)
    {
        var atlas = textures.Atlas;
        TextureSwitches = 0;
        _boundTexture = 0;
        // Every camera and scissor change ends raylib's batch, and on a software rasteriser even an empty
        // batch costs tens of microseconds: a picture that fills its target one to one needs neither.
        bool scaled = box.Scale != 1f || box.OffsetX != 0 || box.OffsetY != 0;
        if (scaled) Raylib_cs.Raylib.BeginMode2D(new Camera2D(box.Offset, Vector2.Zero, 0f, box.Scale));
        int depth = 0;
        _clips[0] = box.View;
        _wholeTarget = box.View == new PixelRect(0, 0, box.WindowWidth, box.WindowHeight);
        _scissor = null;
        if (!_wholeTarget) Scissor(_clips[0]);

        // The frame's opening layers that are opaque through and through (the backdrop, the sky) are painted
        // with blending off: the same pixels, without reading back what lies under each one.
        var commands = frame.Commands[from..];
        int opaqueLead = OpaqueLead(commands);
        if (opaqueLead > 0) Rlgl.DisableColorBlend();
        for (int i = 0; i < commands.Length; i++)
        {
            if (i == opaqueLead && i > 0)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableColorBlend();
            }
            ref readonly var command = ref commands[i];
            switch (command.Kind)
            {
                case DrawKind.Sprite:
                    PaintSprite(command);
                    break;
                case DrawKind.Rectangle:
                    Bind(atlas.Gpu.Id);
                    Raylib_cs.Raylib.DrawRectangleRec(ToRaylib(command.Destination), command.Tint.ToRaylib());
                    break;
                case DrawKind.RectangleOutline:
                    Bind(atlas.Gpu.Id);
                    Raylib_cs.Raylib.DrawRectangleLinesEx(ToRaylib(command.Destination), 1f, command.Tint.ToRaylib());
                    break;
                case DrawKind.Line:
                    Bind(atlas.Gpu.Id);
                    Raylib_cs.Raylib.DrawLineV(new Vector2(command.Destination.X, command.Destination.Y), command.LineEnd,
                        command.Tint.ToRaylib());
                    break;
                case DrawKind.Text:
                    PaintText(command, atlas);
                    break;
                case DrawKind.BeginClip:
                    if (depth == MaxClipDepth) throw new InvalidOperationException($"Clips nest deeper than {MaxClipDepth}.");
                    var d = command.Destination;
                    _clips[depth + 1] = Intersect(_clips[depth], box.VirtualToWindowPixels(d.X, d.Y, d.Width, d.Height));
                    Scissor(_clips[++depth]);
                    break;
                case DrawKind.EndClip:
                    // An unmatched end is forgiven: the picture's own clip must survive it.
                    if (depth == 0) break;
                    if (--depth == 0 && _wholeTarget) NoScissor();
                    else Scissor(_clips[depth]);
                    break;
            }
        }

        if (opaqueLead == commands.Length && opaqueLead > 0)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        NoScissor();
        if (scaled) Raylib_cs.Raylib.EndMode2D();
    }

    // How many commands from the start paint only opaque pixels (clips in between change nothing of that).
    private static int OpaqueLead(ReadOnlySpan<DrawCommand> commands)
    {
        int lead = 0;
        while (lead < commands.Length && (commands[lead].Kind is DrawKind.BeginClip or DrawKind.EndClip
            || HiddenLayers.IsOpaqueUpright(commands[lead])))
        {
            lead++;
        }
        // Clips alone gain nothing from it.
        for (int i = 0; i < lead; i++)
        {
            if (commands[i].Kind is DrawKind.Sprite or DrawKind.Rectangle) return lead;
        }
        return 0;
    }

    private void PaintSprite(in DrawCommand command)
    {
        if (command.Texture is null) return;
        var gpu = textures.Get(command.Texture, out var offset);
        Bind(gpu.Id);
        var s = command.Source;
        Raylib_cs.Raylib.DrawTexturePro(gpu, new RayRectangle(s.X + offset.X, s.Y + offset.Y, s.Width, s.Height),
            ToRaylib(command.Destination), command.Origin, command.Rotation, command.Tint.ToRaylib());
    }

    private void PaintText(in DrawCommand command, TextureAtlas atlas)
    {
        if (command.Utf8Text is not { Length: > 0 } text) return;
        Bind(atlas.Gpu.Id);
        // The label keeps its text encoded and zero-terminated, so raylib reads the bytes where they lie.
        fixed (byte* utf8 = text)
        {
            atlas.DrawText((sbyte*)utf8, MathF.Round(command.Destination.X), MathF.Round(command.Destination.Y),
                command.FontSize, command.Tint.ToRaylib());
        }
    }

    private void Bind(uint texture)
    {
        if (texture == _boundTexture) return;
        if (_boundTexture != 0) TextureSwitches++;
        _boundTexture = texture;
    }

    private void Scissor(PixelRect rect)
    {
        if (_scissor == rect) return;
        _scissor = rect;
        // An empty clip still has to hide everything, and raylib treats a zero-size scissor as that.
        Raylib_cs.Raylib.BeginScissorMode(rect.X, rect.Y, rect.Width, rect.Height);
    }

    private void NoScissor()
    {
        if (_scissor is null) return;
        _scissor = null;
        Raylib_cs.Raylib.EndScissorMode();
    }

    private static PixelRect Intersect(PixelRect a, PixelRect b)
    {
        int left = Math.Max(a.X, b.X), top = Math.Max(a.Y, b.Y);
        int right = Math.Min(a.X + a.Width, b.X + b.Width), bottom = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return new PixelRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    private static RayRectangle ToRaylib(RectangleF r) => new(r.X, r.Y, r.Width, r.Height);
}
