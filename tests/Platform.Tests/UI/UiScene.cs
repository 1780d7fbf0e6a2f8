using System.Numerics;
using Platform.Graphics;
using Platform.Tests.Core;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>A headless engine with an event system and one canvas, and helpers to place elements and drive the pointer.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene()
    {
        Fixture = new EngineFixture();
        Fixture.Scene.CreateObject("EventSystem").AddComponent<EventSystem>();
        Canvas = AddCanvas("Canvas", 0);
    }

    public EngineFixture Fixture { get; }
    public Scene Scene => Fixture.Scene;
    public Canvas Canvas { get; }

    public Canvas AddCanvas(string name, int sortingOrder)
    {
        var canvas = Scene.CreateObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element whose bottom left corner sits at (x, y) of the screen in canvas space (y up).</summary>
    public RectTransform Element(string name, float x, float y, float width, float height, Transform? parent = null)
    {
        var rect = Scene.CreateObject(name, parent ?? Canvas.Transform).AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(width, height);
        rect.Pivot = Vector2.Zero;
        rect.Transform.Position = new Vector3(x, y, 0f);
        return rect;
    }

    public Image Image(string name, float x, float y, float width, float height, Transform? parent = null) =>
        Element(name, x, y, width, height, parent).GameObject.AddComponent<Image>();

    public Button Button(string name, float x, float y, float width, float height, Transform? parent = null)
    {
        var image = Image(name, x, y, width, height, parent);
        return image.GameObject.AddComponent<Button>();
    }

    /// <summary>Puts the pointer at a screen point (y down) with the button held or not, and runs a frame.</summary>
    public void Pointer(float screenX, float screenY, bool held)
    {
        Fixture.Backend.PointerPosition = new Vector2(screenX, screenY);
        Fixture.Backend.PointerHeld = held;
        Fixture.Frames(1);
    }

    public List<DrawCommand> Drawn(DrawKind kind)
    {
        var found = new List<DrawCommand>();
        foreach (var command in Fixture.Backend.LastFrame!.Commands)
        {
            if (command.Kind == kind) found.Add(command);
        }
        return found;
    }

    public void Dispose() => Fixture.Dispose();
}
