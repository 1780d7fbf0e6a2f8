/*
 * Checks that CameraMove turns the gap between spawn point and camera into a fixed offset, then
 * keeps the camera at the character's X minus that offset. Each test builds a CameraScene, may add
 * characters or a decoy, and advances the engine with Frames before reading target, offset and
 * position. By default the camera starts at X 0 and the spawn point at X -3, so the camera settles
 * 3 units to the right of the character.
 */
using System.Numerics;
using Manager.Data;

namespace Game.Tests.Combat;

/// <summary>The camera keeping the player's character at its spawn point's place across the screen.</summary>
public sealed class CameraFollowTests
{
    [Theory]
    [InlineData(0f, -3f, 2f, 5f)]    // offset -3: the character stays three units left of the centre
    [InlineData(4f, 1f, -2f, 1f)]    // offset -3 again, from a camera that starts elsewhere
    [InlineData(0f, 0f, 7.5f, 7.5f)] // spawn point under the camera: the character is centred
    public void The_offset_taken_before_the_first_frame_fixes_where_the_character_stays(
        float cameraX, float spawnX, float characterX, float expectedCameraX)
    {
        using var rig = new CameraScene(cameraX: cameraX, spawnX: spawnX);
        rig.Character<Player>(characterX);

        rig.Frames(1);

        Assert.Equal(spawnX - cameraX, rig.Move.offset, 5);
        // X alone follows: with offset -3 and the character at 2 the camera goes to 2 - (-3) = 5,
        // while Y and Z keep the rig's 0.5 and -10.
        Assert.Equal(new Vector3(expectedCameraX, 0.5f, -10f), rig.Rig.Position);
    }

    [Fact]
    public void Before_the_first_frame_the_view_is_set_to_size_5_and_nine_to_sixteen()
    {
        using var rig = new CameraScene();

        rig.Frames(1);

        Assert.Same(rig.Camera, rig.Move._camera);
        // CameraScene starts the camera at size 3 and aspect 1, so 5 and 9 / 16 = 0.5625 can't be
        // left over from the set-up.
        Assert.Equal(5f, rig.Camera.OrthographicSize);
        Assert.Equal(0.5625f, rig.Camera.Aspect);
    }

    [Fact]
    public void The_camera_catches_up_in_the_same_frame_the_character_walks()
    {
        using var rig = new CameraScene();
        var walker = rig.Character<Player>(0f);
        walker.GameObject.AddComponent<StepRight>().Step = 0.5f;

        for (int frame = 1; frame <= 3; frame++)
        {
            rig.Frames(1);
            Assert.Equal(0.5f * frame, walker.Transform.Position.X, 5);
            // A camera placed before the walker's step would trail by that step, 0.5, and fail
            // here.
            Assert.Equal(walker.Transform.Position.X + 3f, rig.Rig.Position.X, 5);
        }
    }

    [Fact]
    public void With_no_character_the_camera_stays_and_the_zoom_holds()
    {
        using var rig = new CameraScene(cameraX: 1.5f);
        rig.Frames(1);
        CameraScene.WalkAfterKill();

        rig.Frames(10);

        Assert.Null(rig.Move.target);
        Assert.Equal(new Vector3(1.5f, 0.5f, -10f), rig.Rig.Position);
        Assert.Equal(5f, rig.Camera.OrthographicSize);
        Assert.False(GameData.isrestar);
    }

    [Fact]
    public void An_object_tagged_as_the_player_without_a_character_is_passed_over()
    {
        using var rig = new CameraScene();
        // Following this decoy would put the camera at -20 + 3 = -17 instead of 5.
        rig.TaggedPlayerWithoutRole(-20f);
        var character = rig.Character<Player>(2f);

        rig.Frames(1);

        Assert.Same(character.GameObject, rig.Move.target);
        Assert.Equal(5f, rig.Rig.Position.X, 5);
    }

    [Fact]
    public void A_removed_character_is_replaced_by_the_next_one_that_appears()
    {
        using var rig = new CameraScene();
        var first = rig.Character<Player>(2f);
        rig.Frames(1);

        first.Destroy(first.GameObject);
        rig.Frames(2);
        // The == operator counts a destroyed object as null, so this holds whether the field was
        // cleared or still refers to the removed character.
        Assert.True(rig.Move.target == null);
        Assert.Equal(5f, rig.Rig.Position.X, 5);

        var next = rig.Character<Player>(-1f);
        rig.Frames(1);
        Assert.Same(next.GameObject, rig.Move.target);
        Assert.Equal(2f, rig.Rig.Position.X, 5);
    }
}
