using System.Numerics;
using Platform.Graphics;

namespace Platform.Tests.Graphics;

/// <summary>Small textures and sprites for drawing tests.</summary>
internal static class TestArt
{
    public static Sprite Sprite(int width, int height, float pixelsPerUnit, Vector2 pivot, string name = "s") =>
        new(name, new Texture(name, width, height), new PixelRect(0, 0, width, height), pivot, pixelsPerUnit);

    /// <summary>The draw commands of one kind in the last frame, in painting order.</summary>
    public static List<DrawCommand> Commands(DrawList? frame, DrawKind kind)
    {
        var found = new List<DrawCommand>();
        if (frame is null) return found;
        foreach (var command in frame.Commands)
        {
            if (command.Kind == kind) found.Add(command);
        }
        return found;
    }
}
