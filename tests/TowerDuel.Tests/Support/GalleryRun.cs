using System.Text;
using Manager;
using Platform;
using Platform.Backends;
using Platform.Graphics;
using Platform.Input;

namespace TowerDuel.Tests.Support;

/// <summary>
/// The kit gallery loaded the way the executable loads it, on the headless backend, with a few helpers to press
/// keys and read back what the last frame painted. Make one per test (`using var gallery = new GalleryRun();`).
/// </summary>
public sealed class GalleryRun : IDisposable
{
    public GalleryRun(int? page = null, int seed = 1)
    {
        Backend = new HeadlessBackend();
        Engine = new Engine(Backend, seed: seed);
        SceneLoader.Load(Engine, new LaunchOptions { Headless = true, Gallery = true, GalleryPage = page, Seed = seed });
        Engine.RunFrame();
    }

    public HeadlessBackend Backend { get; }

    public Engine Engine { get; }

    public Scene Scene => Engine.Scene;

    public RecordingAudioOutput Audio => Backend.RecordingAudio;

    public DrawList Frame => Backend.LastFrame ?? throw new InvalidOperationException("No frame has been drawn yet.");

    /// <summary>Holds the key for one frame and lets go of it the next, so the next press counts as new.</summary>
    public void Press(Key key)
    {
        Backend.HoldKey(key);
        Engine.RunFrame();
        Backend.ReleaseKey(key);
        Engine.RunFrame();
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) Engine.RunFrame();
    }

    /// <summary>Every line of text the last frame painted.</summary>
    public List<string> Texts()
    {
        var texts = new List<string>();
        foreach (var command in Frame.Commands)
        {
            if (command.Kind != DrawKind.Text || command.Utf8Text is not { } utf8) continue;
            int length = Array.IndexOf(utf8, (byte)0);
            texts.Add(Encoding.UTF8.GetString(utf8, 0, length < 0 ? utf8.Length : length));
        }
        return texts;
    }

    /// <summary>The "page N / M" line of the sheet on screen, as (N, M).</summary>
    public (int Page, int Count) Page()
    {
        var found = new List<(int, int)>();
        foreach (string text in Texts())
        {
            string[] words = text.Split(' ');
            if (words is ["page", var page, "/", var count]) found.Add((int.Parse(page), int.Parse(count)));
        }
        return Assert.Single(found);
    }

    public void Dispose()
    {
        Engine.Dispose();
        GameStatics.ResetAll();
    }
}
