/*
 * Tests the comparison that decides whether a new frame equals the one remembered as being on
 * screen. Each test builds a small scene, has its frame remembered together with a letterbox,
 * changes something or nothing, and asks whether the rebuilt frame still matches. The scene helper
 * refills one draw list and one text buffer each time, so a comparison that merely kept references
 * would see the new content on both sides and miss the change.
 */
using System.Numerics;
using System.Text;
using Platform.Backends;
using Platform.Graphics;
using Platform.Raylib;

namespace TowerDuel.Tests.Backend;

/// <summary>A frame counts as the picture already on screen only when nothing in it could look different.</summary>
public class StillPictureTests
{
    /// <summary>
    /// Each value other than Nothing stands for one single difference, so a failing case names the
    /// property that the comparison overlooked.
    /// </summary>
    public enum Change
    {
        Nothing,
        ATint,
        APosition,
        ATurn,
        TextInPlace,
        TextureRepainted,
        AnotherTexture,
        OneCommandMore,
        TheWindowSize,
    }

    [Trait("Decision", "still-picture-unpainted")]
    [Theory]
    [InlineData(Change.Nothing, true)]
    [InlineData(Change.ATint, false)]
    [InlineData(Change.APosition, false)]
    [InlineData(Change.ATurn, false)]
    [InlineData(Change.TextInPlace, false)]
    [InlineData(Change.TextureRepainted, false)]
    [InlineData(Change.AnotherTexture, false)]
    [InlineData(Change.OneCommandMore, false)]
    [InlineData(Change.TheWindowSize, false)]
    public void Only_an_unchanged_frame_matches(Change change, bool matches)
    {
        var scene = new Scene();
        var still = new StillPicture();
        var box = Letterbox.ForWindow(1280, 720);
        // Remembered before the switch, so that the change falls between the remembered frame and
        // the one compared.
        still.Remember(scene.Frame(), box);

        switch (change)
        {
            case Change.ATint: scene.Tint = new Color(1f, 1f, 1f, 0.5f); break;
            case Change.APosition: scene.X = 11f; break;
            case Change.ATurn: scene.Turn = 1f; break;
            // A counter writes its digits into the same buffer, so the reference alone says nothing.
            case Change.TextInPlace: scene.Text[0] = (byte)'9'; break;
            // The texture object stays the same here and only its content is marked as changed, so
            // comparing references would not be enough.
            case Change.TextureRepainted: scene.Texture.MarkChanged(); break;
            case Change.AnotherTexture: scene.Texture = new Texture("other", 4, 4); break;
            case Change.OneCommandMore: scene.Extra = true; break;
            // The draw commands stay identical; only the letterbox passed along differs, and that
            // alone must prevent a match.
            case Change.TheWindowSize: box = Letterbox.ForWindow(1920, 1080); break;
        }

        Assert.Equal(matches, still.Matches(scene.Frame(), box));
    }

    [Fact]
    public void Nothing_matches_before_a_picture_is_remembered_or_after_it_is_forgotten()
    {
        var scene = new Scene();
        var still = new StillPicture();
        var box = Letterbox.ForWindow(1280, 720);
        // An empty list is the hard case: compared command by command with an empty memory it
        // would have no difference, so having nothing remembered must itself count as no match.
        Assert.False(still.Matches(new DrawList(), box));

        still.Remember(scene.Frame(), box);
        still.Forget();
        Assert.False(still.Matches(scene.Frame(), box));
    }

    [Fact]
    public void A_shorter_frame_after_a_longer_one_is_compared_as_itself()
    {
        var scene = new Scene { Extra = true };
        var still = new StillPicture();
        var box = Letterbox.ForWindow(1280, 720);
        still.Remember(scene.Frame(), box);
        scene.Extra = false;
        // The memory now goes from three commands to two. A third one left over from the longer
        // frame must neither spoil the match below nor make the three-command frame match
        // afterwards.
        still.Remember(scene.Frame(), box);

        Assert.True(still.Matches(scene.Frame(), box));
        scene.Extra = true;
        Assert.False(still.Matches(scene.Frame(), box));
    }

    // One sprite and one label, made again each frame from these fields, as the engine's drawer does.
    private sealed class Scene
    {
        /// <summary>
        /// Reused for each frame, so a list returned earlier changes its content on the next call
        /// to Frame.
        /// </summary>
        private readonly DrawList _frame = new();

        public Texture Texture { get; set; } = new("sheet", 8, 8);
        /// <summary>
        /// One array for the scene's whole life, changed in place: overwriting the first byte turns
        /// "12" into "92" under the same reference.
        /// </summary>
        public byte[] Text { get; } = Encoding.UTF8.GetBytes("12\0");
        public Color Tint { get; set; } = new(1f, 1f, 1f);
        public float X { get; set; } = 10f;
        public float Turn { get; set; }
        public bool Extra { get; set; }

        public DrawList Frame()
        {
            _frame.Clear();
            _frame.Add(new DrawCommand
            {
                Kind = DrawKind.Sprite,
                Texture = Texture,
                Source = new RectangleF(0, 0, 8, 8),
                Destination = new RectangleF(X, 20f, 16f, 16f),
                Origin = new Vector2(8f, 8f),
                Rotation = Turn,
                Tint = Tint,
            });
            _frame.Add(new DrawCommand { Kind = DrawKind.Text, Utf8Text = Text, Destination = new RectangleF(5f, 5f, 20f, 10f), FontSize = 20, Tint = Tint });
            // Added last, so the first two commands are the same with or without it and only the
            // length of the list tells the frames apart.
            if (Extra) _frame.Add(new DrawCommand { Kind = DrawKind.Rectangle, Destination = new RectangleF(0, 0, 4, 4), Tint = Tint });
            return _frame;
        }
    }
}
