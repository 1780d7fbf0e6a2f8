using System.Numerics;
using Platform.Backends;
using Platform.Graphics;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// The picture for a window smaller than the virtual screen. Shrinking pixel art by sampling skips whole rows
/// and columns, so thin strokes of text vanish ("SHOP" loses the stems of its H); instead the frame is painted
/// at full size off screen and shrunk by a filter that reads every pixel each window pixel covers.
/// </summary>
internal sealed class ShrunkScreen : IDisposable
{
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Four smoothed reads a quarter of a window pixel from its centre: together they take in the two to
    // four screen pixels under it, so a stroke one pixel wide still darkens the pixel it falls in. The
    // result is opaque, as the screen is, even where blending left holes in the picture's alpha.
    private const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 footprint;
        out vec4 finalColor;
        void main()
        {
            vec2 q = footprint * 0.25;
            vec3 sum = texture(texture0, fragTexCoord + vec2(-q.x, -q.y)).rgb
                     + texture(texture0, fragTexCoord + vec2(q.x, -q.y)).rgb
                     + texture(texture0, fragTexCoord + vec2(-q.x, q.y)).rgb
                     + texture(texture0, fragTexCoord + vec2(q.x, q.y)).rgb;
            finalColor = vec4(sum * 0.25, 1.0);
        }
        """;

    private RenderTexture2D _target;
    private Shader _filter;
    private int _footprint;
    private bool _made;
    private bool _hasFilter;

    public void Paint(DrawList frame, Letterbox box, FramePainter painter)
    {
        if (!_made) Make();

        Raylib_cs.Raylib.BeginTextureMode(_target);
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        painter.Paint(frame, Letterbox.Identity);
        Raylib_cs.Raylib.EndTextureMode();

        if (_hasFilter)
        {
            // One window pixel, measured in the picture's texture coordinates.
            var footprint = new Vector2(1f / (box.Scale * Letterbox.VirtualWidth), 1f / (box.Scale * Letterbox.VirtualHeight));
            Raylib_cs.Raylib.SetShaderValue(_filter, _footprint, footprint, ShaderUniformDataType.Vec2);
            Raylib_cs.Raylib.BeginShaderMode(_filter);
        }
        // Render targets store the bottom row first, hence the negative height.
        Raylib_cs.Raylib.DrawTexturePro(_target.Texture,
            new Raylib_cs.Rectangle(0, 0, Letterbox.VirtualWidth, -Letterbox.VirtualHeight),
            new Raylib_cs.Rectangle(box.OffsetX, box.OffsetY, box.ViewWidth, box.ViewHeight),
            Vector2.Zero, 0f, Raylib_cs.Color.White);
        if (_hasFilter) Raylib_cs.Raylib.EndShaderMode();
    }

    private void Make()
    {
        _target = Raylib_cs.Raylib.LoadRenderTexture(Letterbox.VirtualWidth, Letterbox.VirtualHeight);
        Raylib_cs.Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _filter = Raylib_cs.Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        // A driver that cannot build the filter still gets the smoothed picture, only softer on thin lines.
        _hasFilter = Raylib_cs.Raylib.IsShaderValid(_filter) && _filter.Id != Rlgl.GetShaderIdDefault();
        if (_hasFilter) _footprint = Raylib_cs.Raylib.GetShaderLocation(_filter, "footprint");
        _made = true;
    }

    public void Dispose()
    {
        if (!_made) return;
        _made = false;
        Raylib_cs.Raylib.UnloadRenderTexture(_target);
        if (_hasFilter) Raylib_cs.Raylib.UnloadShader(_filter);
    }
}
