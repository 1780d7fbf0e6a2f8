using Manager;
using Manager.Enums;
using Platform;
using Platform.Audio;
using Platform.Backends;
using Platform.Graphics;
using Platform.Input;
using Platform.Raylib;
using TowerDuelGame;
using TowerDuelGame.Layout;

namespace TowerDuel.Bench;

/// <summary>
/// The real title screen in the window: how many times over the frame paints the screen's pixels, and how
/// often its painting moves between textures.
/// </summary>
public static class TitleFrames
{
    private const int SettleFrames = 120;

    public static void Run(RaylibBackend window)
    {
        var recorder = new FrameRecorder(window);
        using var engine = new Engine(recorder, seed: 1);
        GameStatics.ResetAll();
        GameScene.Build(engine, Kit.Build(), RoleConEnem.Null);
        for (int i = 0; i < SettleFrames; i++) engine.RunFrame();

        Measure.Print("title_overdraw", Overdraw(recorder.LastFrame!), "screens");
        Measure.Print("title_texture_switches", window.LastFrameTextureSwitches, "per frame");
        Measure.Print("title_draw_commands", recorder.LastFrame!.Count, "per frame");
        GameStatics.ResetAll();
    }

    /// <summary>Pixels painted (each command's area inside its clip and the screen) over the screen's pixels.</summary>
    public static double Overdraw(DrawList frame)
    {
        var clips = new Stack<RectangleF>();
        var clip = new RectangleF(0, 0, Letterbox.VirtualWidth, Letterbox.VirtualHeight);
        double painted = 0;
        foreach (var command in frame.Commands)
        {
            switch (command.Kind)
            {
                case DrawKind.BeginClip:
                    clips.Push(clip);
                    clip = Intersect(clip, command.Destination);
                    break;
                case DrawKind.EndClip:
                    if (clips.Count > 0) clip = clips.Pop();
                    break;
                case DrawKind.Sprite:
                    // Turned pieces are counted by their upright box: close enough for a measure of layers.
                    var d = command.Destination;
                    painted += Area(Intersect(clip, new RectangleF(d.X - command.Origin.X, d.Y - command.Origin.Y, d.Width, d.Height)));
                    break;
                case DrawKind.Rectangle:
                case DrawKind.Text:
                    painted += Area(Intersect(clip, command.Destination));
                    break;
            }
        }
        return painted / (Letterbox.VirtualWidth * (double)Letterbox.VirtualHeight);
    }

    private static RectangleF Intersect(RectangleF a, RectangleF b)
    {
        float left = MathF.Max(a.X, b.X), top = MathF.Max(a.Y, b.Y);
        float right = MathF.Min(a.X + a.Width, b.X + b.Width), bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new RectangleF(left, top, MathF.Max(0, right - left), MathF.Max(0, bottom - top));
    }

    private static double Area(RectangleF r) => r.Width * (double)r.Height;

    /// <summary>The window, passed through, keeping the last frame's draw list to be looked at.</summary>
    private sealed class FrameRecorder(RaylibBackend window) : IBackend
    {
        public DrawList? LastFrame { get; private set; }

        public string PlatformName => window.PlatformName;

        public bool CloseRequested => window.CloseRequested;

        public IAudioOutput Audio => window.Audio;

        public double ReadClock() => window.ReadClock();

        public void PollInput(InputState input) => window.PollInput(input);

        public void Present(DrawList frame)
        {
            LastFrame = frame;
            window.Present(frame);
        }

        public float MeasureText(byte[] utf8Text, int fontSize) => window.MeasureText(utf8Text, fontSize);

        public void SetTargetFrameRate(int framesPerSecond) => window.SetTargetFrameRate(framesPerSecond);

        // The window belongs to the suite, which closes it.
        public void Dispose()
        {
        }
    }
}
