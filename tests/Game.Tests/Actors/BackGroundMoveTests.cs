/*
 * Checks that a BackGroundMove piece 30 or more from the camera lands 19 beyond its brother, and
 * that a new run sends it home. Piece builds one with its camera, brother and home position, and
 * CameraAt moves the camera before frames are run. Leaping needs the static GameData.isMove, while
 * going home is asked for by a bus event and carried out in the next frame.
 */
using System.Numerics;
using Manager.Data;
using Manager.Enums;
using Manager.Event;
using Platform;

namespace Game.Tests.Actors;

/// <summary>Background pieces leap-frog each other past the camera while the character walks, and go home for a new run.</summary>
public sealed class BackGroundMoveTests : IDisposable
{
    private readonly ActorScene _scene = new();
    private readonly GameObject _camera;

    public BackGroundMoveTests() => _camera = _scene.Scene.CreateObject("Main Camera");

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The position is local to the parent, so keepWorldPosition is off and the same value is
    /// stored in trans as the home to return to. Without a parent, local and world positions agree.
    /// </summary>
    private BackGroundMove Piece(Vector3 at, GameObject? brother = null, Transform? parent = null)
    {
        BackGroundMove piece = null!;
        _scene.Scene.Build(() =>
        {
            var body = _scene.Scene.CreateObject("piece");
            if (parent is not null) body.Transform.SetParent(parent, keepWorldPosition: false);
            body.Transform.LocalPosition = at;
            piece = body.AddComponent<BackGroundMove>();
            piece.cameraMain = _camera;
            piece.brother = brother;
            piece.trans = at;
        });
        return piece;
    }

    private GameObject Brother(float x)
    {
        var brother = _scene.Scene.CreateObject("brother");
        brother.Transform.Position = new Vector3(x, 0f, 0f);
        return brother;
    }

    private void CameraAt(float x) => _camera.Transform.Position = new Vector3(x, 0f, -10f);

    /// <summary>
    /// The landing place is the brother's x plus or minus 19, wherever the piece itself was: 39 +
    /// 19 = 58 and 11 − 19 = −8. In the last row the piece is 31 behind, so it lands at −112 + 19 =
    /// −93.
    /// </summary>
    [Theory]
    [InlineData(50f, 20f, 39f, 58f)]   // left 30 behind: leaps over its brother to the front
    [InlineData(50f, 21f, 39f, 21f)]   // 29 behind: stays
    [InlineData(0f, 30f, 11f, -8f)]    // exactly 30 ahead: drops behind its brother
    [InlineData(0f, 29.5f, 11f, 29.5f)]
    [InlineData(-100f, -131f, -112f, -93f)]
    public void A_piece_too_far_from_the_camera_jumps_past_its_brother(float camera, float piece, float brother, float expected)
    {
        GameData.isMove = true;
        CameraAt(camera);
        var moved = Piece(new Vector3(piece, 2f, 1f), Brother(brother));

        _scene.Frames(1);

        Assert.Equal(new Vector3(expected, 2f, 1f), moved.Transform.Position);
    }

    [Fact]
    public void While_the_character_stands_the_pieces_stay()
    {
        // The piece is exactly 30 behind and would leap to 58 during a walk. The test leaves
        // isMove unset and counts on a new scene starting with it false.
        CameraAt(50f);
        var piece = Piece(new Vector3(20f, 0f, 0f), Brother(39f));

        _scene.Frames(5);

        Assert.Equal(20f, piece.Transform.Position.X);
    }

    [Fact]
    public void Walking_a_long_way_keeps_the_pair_around_the_camera_and_19_apart()
    {
        GameData.isMove = true;
        CameraAt(0f);
        var first = Piece(new Vector3(0f, 0f, 0f));
        // Each piece needs the other as its brother, so the first is built without one and linked
        // once the second exists. Both links must be in place before a frame runs with isMove on.
        var second = Piece(new Vector3(19f, 0f, 0f), first.GameObject);
        first.brother = second.GameObject;

        for (int x = 1; x <= 400; x++)
        {
            // Half a unit a frame brings the camera to 200. A piece at x leaps when the camera
            // reaches x + 30, so the pair moves up in steps of 19 and ends at 190 and 171.
            CameraAt(x * 0.5f);
            _scene.Frames(1);
        }

        float a = first.Transform.Position.X, b = second.Transform.Position.X;
        Assert.Equal(19f, MathF.Abs(a - b));
        Assert.InRange(a, 200f - 30f, 200f + 30f);
        Assert.InRange(b, 200f - 30f, 200f + 30f);
    }

    [Fact]
    public void A_new_run_puts_the_piece_back_where_the_scene_placed_it_within_its_parent()
    {
        var parent = _scene.Scene.CreateObject("layer");
        parent.Transform.Position = new Vector3(100f, 0f, 0f);
        var piece = Piece(new Vector3(5f, 1f, 2f), Brother(0f), parent.Transform);
        _scene.Frames(1);
        // Moves the piece away in world space, so that coming home has to change it. The parent
        // stands at 100, hence local 5 and world 105 afterwards.
        piece.Transform.Position = new Vector3(-40f, 3f, 0f);

        // The event only records the state. The next frame moves the piece and puts the state back
        // to isIdle, so both sides of that frame are checked.
        _scene.Bus.DispachEvent(EnemEvent.Game_Item, EventPayload.Pair("Back", ItemState.backgroundInit));
        Assert.Equal(ItemState.backgroundInit, piece.mItemState);
        _scene.Frames(1);

        Assert.Equal(new Vector3(5f, 1f, 2f), piece.Transform.LocalPosition);
        Assert.Equal(new Vector3(105f, 1f, 2f), piece.Transform.Position);
        Assert.Equal(ItemState.isIdle, piece.mItemState);
    }

    [Fact]
    public void A_pair_for_another_item_name_leaves_the_piece_alone()
    {
        var piece = Piece(new Vector3(5f, 0f, 0f), Brother(0f));
        _scene.Frames(1);
        piece.Transform.Position = new Vector3(-40f, 0f, 0f);

        // The first half of the pair names the item it is meant for. A piece answers to "Back", so
        // here its state stays isIdle and its position is kept.
        _scene.Bus.DispachEvent(EnemEvent.Game_Item, EventPayload.Pair("Tower", ItemState.backgroundInit));
        _scene.Frames(1);

        Assert.Equal(-40f, piece.Transform.Position.X);
        Assert.Equal(ItemState.isIdle, piece.mItemState);
    }

    [Fact]
    public void A_piece_is_scenery_not_an_object_in_play()
    {
        // Registered before the piece is built, so that an announcement made while it wakes would
        // be caught too.
        var list = _scene.Listen("list", EnemEvent.Game_ListGOPAdd, EnemEvent.Game_ListGOPRemove);
        var piece = Piece(new Vector3(5f, 0f, 0f), Brother(0f));
        _scene.Frames(1);

        _scene.Scene.Destroy(piece.GameObject);
        _scene.Frames(1);
        _scene.Bus.DispachEvent(EnemEvent.Game_Item, EventPayload.Pair("Back", ItemState.backgroundInit));

        Assert.Empty(list.Payloads);
        Assert.Equal(ItemState.isIdle, piece.mItemState); // no longer listening
    }
}
