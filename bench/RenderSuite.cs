using System.Diagnostics;
using System.Numerics;
using System.Text;
using Microsoft.Extensions.Logging.Abstractions;
using Platform;
using Platform.Backends;
using Platform.Graphics;
using Platform.Raylib;
using Platform.UI;
using RaylibApi = Raylib_cs.Raylib;

namespace TowerDuel.Bench;

// Decision: render-suite-cpu-figure
/// <summary>
/// What our drawing layer costs over raylib itself: the same picture of N turning sprites and 20 labels, drawn
/// frame by frame through the engine (scene, sprite renderers and labels, draw list, the window backend) and
/// by a bare loop of raylib calls, in one window; then the same through a window shrunk below the virtual
/// screen, and the real title screen's overdraw. Needs a display (run it under xvfb-run).
/// </summary>
public static class RenderSuite
{
    private const int LabelCount = 20;
    private const float LabelWidth = 400f;
    private const int SpritePixels = 48;
    private const int WarmupPairs = 500;
    private const int MeasuredPairs = 600;
    private const int Runs = 3;
    private const float DegreesPerFrame = 1.5f;

    // A window well under the virtual screen, where the picture is painted off screen and shrunk.
    private const int SmallWidth = 533;
    private const int SmallHeight = 300;

    public static void Run()
    {
        Console.WriteLine("render: ratios are whole frames (ours over bare, paired); cpu ratios leave out EndDrawing (flush, "
            + "rasterising, swap) on both sides; ours includes the frame's updates, the scene walk and the draw list; "
            + "excludes vsync and sound");
        if (DisplayCheck.WhyNoDisplay(Environment.GetEnvironmentVariable) is string why)
        {
            Console.Error.WriteLine($"render: {why} Run it under xvfb-run.");
            return;
        }

        // Uncapped and without vsync: the figures are the work per frame, not the monitor's pace.
        using var backend = new RaylibBackend(new RaylibSettings { VSync = false, Mute = true }, NullLoggerFactory.Instance);
        backend.SetTargetFrameRate(0);
        var texture = MakeTexture();

        double allocated = 0;
        foreach (int count in (int[])[100, 500])
        {
            var layout = new Layout(count, seed: count);
            using var engine = new Engine(backend, seed: 1);
            BuildScene(engine, layout, texture);
            using var bare = new BareLoop(layout, texture);

            for (int i = 0; i < WarmupPairs; i++) Pair(engine, backend, bare, i);
            var runs = new RunFigures[Runs];
            for (int r = 0; r < Runs; r++) runs[r] = MeasurePairs(engine, backend, bare);
            allocated = Math.Max(allocated, Measure.AllocatedBytesPerCall(MeasuredPairs, engine.RunFrame));
            Measure.Print($"render_ratio_{count}", Measure.Median(Array.ConvertAll(runs, f => f.Ratio)), "x");
            Measure.Print($"render_cpu_ratio_{count}", Measure.Median(Array.ConvertAll(runs, f => f.CpuRatio)), "x");
            Measure.Print($"render_cpu_us_{count}", Measure.Median(Array.ConvertAll(runs, f => f.OursCpu)), "us");
            Measure.Print($"bare_cpu_us_{count}", Measure.Median(Array.ConvertAll(runs, f => f.BareCpu)), "us");
            Measure.Print($"render_texture_switches_{count}", backend.LastFrameTextureSwitches, "per frame");

            if (count == 500) SmallWindowCost(engine, backend);
        }
        Measure.Print("render_alloc_bytes_per_frame", allocated, "B");
        TitleFrames.Run(backend);
    }

    /// <summary>Our frame in a small window over our frame in the full one: what keeping small text whole costs.</summary>
    private static void SmallWindowCost(Engine engine, RaylibBackend backend)
    {
        // Timed right before the shrink, not taken from the paired runs, so both sides see the same machine.
        double full = FrameMedian(engine);
        RaylibApi.SetWindowSize(SmallWidth, SmallHeight);
        for (int i = 0; i < WarmupPairs && backend.Letterbox.Scale >= 1f; i++) engine.RunFrame();
        if (backend.Letterbox.Scale >= 1f)
        {
            Console.Error.WriteLine("render: the window would not shrink; no small-window figure");
            return;
        }
        for (int i = 0; i < WarmupPairs; i++) engine.RunFrame();
        double small = FrameMedian(engine);
        Measure.Print("render_small_window_us_500", small, "us");
        Measure.Print("render_small_window_cost_500", small / full, "x");
        RaylibApi.SetWindowSize(Letterbox.VirtualWidth, Letterbox.VirtualHeight);
        for (int i = 0; i < 10; i++) engine.RunFrame();
    }

    private static double FrameMedian(Engine engine) =>
        Measure.MedianOfRuns(Runs, () => Measure.Median(Measure.SampleMicroseconds(MeasuredPairs, engine.RunFrame)));

    /// <summary>One run's medians over paired frames.</summary>
    private readonly record struct RunFigures(double Ratio, double CpuRatio, double OursCpu, double BareCpu);

    private static RunFigures MeasurePairs(Engine engine, RaylibBackend backend, BareLoop bare)
    {
        var ratios = new double[MeasuredPairs];
        var cpuRatios = new double[MeasuredPairs];
        var oursCpu = new double[MeasuredPairs];
        var bareCpu = new double[MeasuredPairs];
        for (int i = 0; i < MeasuredPairs; i++)
        {
            var pair = Pair(engine, backend, bare, i);
            ratios[i] = pair.Ours / pair.Bare;
            cpuRatios[i] = pair.OursCpu / pair.BareCpu;
            oursCpu[i] = pair.OursCpu;
            bareCpu[i] = pair.BareCpu;
        }
        return new RunFigures(Measure.Median(ratios), Measure.Median(cpuRatios), Measure.Median(oursCpu), Measure.Median(bareCpu));
    }

    /// <summary>One frame of each, in alternating order so neither always follows the other's flush.</summary>
    private static (double Ours, double OursCpu, double Bare, double BareCpu) Pair(Engine engine, RaylibBackend backend,
        BareLoop bare, int index)
    {
        double ours, theirs;
        if (index % 2 == 0)
        {
            ours = Time(engine.RunFrame);
            theirs = Time(bare.Frame);
        }
        else
        {
            theirs = Time(bare.Frame);
            ours = Time(engine.RunFrame);
        }
        return (ours, ours - backend.LastSwapTime.TotalMicroseconds, theirs, theirs - bare.LastSwapMicroseconds);
    }

    private static double Time(Action frame)
    {
        long start = Stopwatch.GetTimestamp();
        frame();
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
    }

    private static void BuildScene(Engine engine, Layout layout, Texture texture)
    {
        var scene = engine.Scene;
        var camera = scene.CreateObject("Camera").AddComponent<Camera>();
        float worldSize = SpritePixels / camera.PixelsPerUnit;
        var sprite = Sprite.Whole("square", texture, texture.Width / worldSize);

        for (int i = 0; i < layout.Positions.Length; i++)
        {
            var item = scene.CreateObject($"sprite {i}");
            item.Transform.Position = camera.ScreenToWorldPoint(layout.Positions[i]);
            // Screen turns clockwise are world turns the other way.
            item.Transform.EulerAngles = new Vector3(0f, 0f, -layout.Angles[i]);
            item.AddComponent<SpriteRenderer>().Sprite = sprite;
            item.AddComponent<Spinner>();
        }

        var root = scene.CreateObject("Canvas");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        for (int i = 0; i < LabelCount; i++)
        {
            var place = layout.LabelPlaces[i];
            var rect = RectTransform.Create(scene, $"label {i}", root.Transform,
                new Vector2(place.X + LabelWidth / 2f - 640f, 360f - place.Y), new Vector2(LabelWidth, 30f));
            var label = rect.GameObject.AddComponent<Label>();
            label.Text = layout.LabelTexts[i];
            label.Alignment = TextAlignment.MiddleLeft;
        }
    }

    private static Texture MakeTexture()
    {
        var texture = new Texture("square", 16, 16);
        for (int y = 0; y < 16; y++)
        {
            for (int x = 0; x < 16; x++)
            {
                bool rim = x < 2 || y < 2 || x > 13 || y > 13;
                texture[x, y] = rim ? new Color32(40, 40, 90, 255) : new Color32((byte)(x * 16), (byte)(y * 16), 200, 230);
            }
        }
        return texture;
    }

    /// <summary>Where everything goes, shared by both loops so they draw the same picture.</summary>
    private sealed class Layout
    {
        public Layout(int count, int seed)
        {
            var random = new Random(seed);
            Positions = new Vector2[count];
            Angles = new float[count];
            for (int i = 0; i < count; i++)
            {
                // Inside the world's 9:16 column, which is all the camera draws.
                Positions[i] = new Vector2(450f + random.NextSingle() * 380f, 15f + random.NextSingle() * 690f);
                Angles[i] = random.NextSingle() * 360f;
            }
            LabelPlaces = new Vector2[LabelCount];
            LabelTexts = new string[LabelCount];
            for (int i = 0; i < LabelCount; i++)
            {
                // Ten down each side panel.
                LabelPlaces[i] = new Vector2(i < 10 ? 20f : 860f, 40f + (i % 10) * 66f);
                LabelTexts[i] = $"Label {i:00}: score 12345";
            }
        }

        public Vector2[] Positions { get; }
        public float[] Angles { get; }
        public Vector2[] LabelPlaces { get; }
        public string[] LabelTexts { get; }
    }

    /// <summary>The same picture as plain raylib calls, written the way a careful raylib program would.</summary>
    private sealed unsafe class BareLoop : IDisposable
    {
        private readonly Layout _layout;
        private readonly Raylib_cs.Texture2D _texture;
        private readonly byte[][] _labels;
        private readonly float[] _angles;
        private readonly Raylib_cs.Color _background = new(48, 77, 120, 255);

        public BareLoop(Layout layout, Texture texture)
        {
            _layout = layout;
            _angles = (float[])layout.Angles.Clone();
            _labels = Array.ConvertAll(layout.LabelTexts, text => Encoding.UTF8.GetBytes(text + "\0"));
            fixed (Color32* pixels = texture.Pixels)
            {
                _texture = RaylibApi.LoadTextureFromImage(new Raylib_cs.Image
                {
                    Data = pixels,
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
                });
            }
        }

        public void Frame()
        {
            RaylibApi.BeginDrawing();
            RaylibApi.ClearBackground(Raylib_cs.Color.Black);
            RaylibApi.DrawRectangle(0, 0, 1280, 720, _background);
            var source = new Raylib_cs.Rectangle(0, 0, _texture.Width, _texture.Height);
            const float half = SpritePixels / 2f;
            // Our camera draws only into the world's 9:16 column, so the bare loop clips to it as well.
            RaylibApi.BeginScissorMode(438, 0, 405, 720);
            for (int i = 0; i < _angles.Length; i++)
            {
                _angles[i] += DegreesPerFrame;
                var at = _layout.Positions[i];
                RaylibApi.DrawTexturePro(_texture, source, new Raylib_cs.Rectangle(at.X, at.Y, SpritePixels, SpritePixels),
                    new Vector2(half, half), _angles[i], Raylib_cs.Color.White);
            }
            RaylibApi.EndScissorMode();
            for (int i = 0; i < _labels.Length; i++)
            {
                var at = _layout.LabelPlaces[i];
                fixed (byte* text = _labels[i]) RaylibApi.DrawText((sbyte*)text, (int)at.X, (int)at.Y - 10, 20, Raylib_cs.Color.White);
            }
            long swapStart = Stopwatch.GetTimestamp();
            RaylibApi.EndDrawing();
            LastSwapMicroseconds = Stopwatch.GetElapsedTime(swapStart).TotalMicroseconds;
        }

        /// <summary>The last frame's EndDrawing, timed the way the backend times its own.</summary>
        public double LastSwapMicroseconds { get; private set; }

        public void Dispose() => RaylibApi.UnloadTexture(_texture);
    }

    /// <summary>Turns its sprite a little each frame, as the bare loop turns its own.</summary>
    private sealed class Spinner : Component
    {
        protected override void Update()
        {
            var angles = Transform.EulerAngles;
            Transform.EulerAngles = angles with { Z = angles.Z - DegreesPerFrame };
        }
    }
}
