/*
 * Checks the title's notice about lost progress by setting SavingProblem on the scene's
 * preferences and running one frame, after which the screen must have caught up. A null problem
 * means that no notice is shown.
 */
using Platform.UI;

namespace Game.Tests.Layout;

/// <summary>The title's notice that the player's progress is not being kept, on the real screens.</summary>
public class SaveNoticeTests
{
    [Fact]
    public void No_notice_while_progress_is_kept()
    {
        using var scene = new ScreenLayoutScene();

        Assert.True(scene.Shown("LoginPanel"));
        Assert.False(scene.Shown("SaveNoticePlate"));
    }

    [Fact]
    [Trait("Decision", "save-notice-reads-status")]
    public void The_title_says_when_saving_is_off_and_why_and_clears_when_it_works_again()
    {
        using var scene = new ScreenLayoutScene();

        scene.Game.Prefs.SavingProblem = "the last save failed";
        scene.Game.RunFrames(1);

        Assert.True(scene.Shown("SaveNoticePlate"));
        Assert.Equal("PROGRESS IS NOT BEING SAVED", scene.Object("SaveNoticeTitle").GetComponent<Label>()!.Text);
        // The reason is turned into a sentence: its first letter is raised and a full stop added,
        // so "the last save failed" reads "The last save failed."
        Assert.Equal("The last save failed.", scene.Object("SaveNoticeReason").GetComponent<Label>()!.Text);

        // The notice is already up here, so this checks that a changed reason replaces the old
        // text. The dot and colon inside the message must come through untouched.
        scene.Game.Prefs.SavingProblem = "the file prefs.json could not be read: permission denied";
        scene.Game.RunFrames(1);
        Assert.Equal("The file prefs.json could not be read: permission denied.", scene.Object("SaveNoticeReason").GetComponent<Label>()!.Text);

        scene.Game.Prefs.SavingProblem = null;
        scene.Game.RunFrames(1);
        Assert.False(scene.Shown("SaveNoticePlate"));
    }

    [Fact]
    [Trait("Decision", "save-notice-reads-status")]
    public void The_notice_stays_on_the_title_and_leaves_the_play_button_working()
    {
        using var scene = new ScreenLayoutScene();
        scene.Game.Prefs.SavingProblem = "the last save failed";
        scene.Game.RunFrames(1);

        // A real pointer tap, unlike Click, would fail if the notice lay over the button and took
        // the touch.
        scene.Tap("Login_Button_Start");
        scene.Seconds(0.5f);

        Assert.True(scene.Shown("GamePanel"));
        Assert.False(scene.Shown("SaveNoticePlate"));
    }
}
