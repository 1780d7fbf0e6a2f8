using Platform.Backends;
using Platform.Input;
using TowerDuel.Tests.Support;
using TowerDuelGame;

namespace TowerDuel.Tests.KitGallery;

/// <summary>
/// The sound list on the gallery's left: every sound a key away, heard through the recording device. Effects
/// play once; music tracks loop, one at a time, and M steps through them and then into silence.
/// </summary>
public sealed class GallerySoundTests
{
    private static readonly Kit ShippedKit = Kit.Build();

    private static string TitleTrack => ShippedKit.BackgroundMusic[0].Name;

    private static string GameTrack => ShippedKit.BackgroundMusic[1].Name;

    [Theory]
    [InlineData(Key.Enter, Key.DownArrow)]
    [InlineData(Key.Space, Key.S)]
    public void Stepping_down_the_list_plays_every_kit_sound_once_then_comes_round_to_the_first(Key play, Key down)
    {
        using var gallery = new GalleryRun();
        int rows = ShippedKit.Sounds.Count;
        var heard = new List<string>();
        for (int row = 0; row < rows; row++)
        {
            var request = PlayChosen(gallery, play);
            bool isMusic = request.Clip.Name == TitleTrack || request.Clip.Name == GameTrack;
            Assert.Equal(isMusic, request.Loop);
            heard.Add(request.Clip.Name);
            gallery.Press(down);
        }

        Assert.Equal(ShippedKit.Sounds.Keys.Order(StringComparer.Ordinal), heard.Order(StringComparer.Ordinal));
        // The tracks come last, after the effects, in the order M plays them.
        Assert.Equal([TitleTrack, GameTrack], heard[^2..]);
        Assert.Equal(heard[0], PlayChosen(gallery, play).Clip.Name);
    }

    [Theory]
    [InlineData(Key.UpArrow)]
    [InlineData(Key.W)]
    public void Stepping_up_from_the_first_sound_wraps_to_the_last(Key up)
    {
        using var gallery = new GalleryRun();
        var first = PlayChosen(gallery, Key.Enter).Clip.Name;

        gallery.Press(up);
        Assert.Equal(GameTrack, PlayChosen(gallery, Key.Enter).Clip.Name);
        gallery.Press(up);
        Assert.Equal(TitleTrack, PlayChosen(gallery, Key.Enter).Clip.Name);
        gallery.Press(Key.DownArrow);
        gallery.Press(Key.DownArrow);
        Assert.Equal(first, PlayChosen(gallery, Key.Enter).Clip.Name);
    }

    [Fact]
    public void M_steps_from_silence_to_the_title_track_to_the_game_track_and_back_to_silence()
    {
        using var gallery = new GalleryRun();
        Assert.Empty(Loops(gallery));

        gallery.Press(Key.M);
        Assert.Equal([TitleTrack], Loops(gallery));
        gallery.Press(Key.M);
        Assert.Equal([GameTrack], Loops(gallery));
        gallery.Press(Key.M);
        Assert.Empty(Loops(gallery));
        gallery.Press(Key.M);
        Assert.Equal([TitleTrack], Loops(gallery));
    }

    [Fact]
    public void Choosing_the_track_that_is_playing_stops_it()
    {
        using var gallery = new GalleryRun();
        gallery.Press(Key.M);
        Assert.Equal([TitleTrack], Loops(gallery));

        // Up twice from the first effect: past the game track to the title track.
        gallery.Press(Key.UpArrow);
        gallery.Press(Key.UpArrow);
        long before = gallery.Audio.TotalRequests;
        gallery.Press(Key.Enter);

        Assert.Equal(before, gallery.Audio.TotalRequests);
        Assert.Empty(Loops(gallery));
    }

    /// <summary>Presses the play key and returns the one clip that started.</summary>
    private static AudioRequest PlayChosen(GalleryRun gallery, Key play)
    {
        long before = gallery.Audio.TotalRequests;
        gallery.Press(play);
        return Assert.Single(gallery.Audio.RequestsSince(before));
    }

    /// <summary>The names of the looping clips playing now.</summary>
    private static List<string> Loops(GalleryRun gallery)
    {
        var playing = new List<AudioRequest>();
        gallery.Audio.GetPlaying(playing);
        return playing.Where(request => request.Loop).Select(request => request.Clip.Name).ToList();
    }
}
