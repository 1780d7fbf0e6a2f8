using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class HitTestTests
{
    /// <summary>
    /// A panel (100..500 x 100..400, canvas space) holding, in drawing order: a button, a hidden cover over the
    /// button's left half, a faded-out group over its right half, a label over the panel's top strip, a group
    /// that lets the pointer through at the panel's bottom strip; and a second canvas drawn later with a badge.
    /// </summary>
    private static UiScene Layout()
    {
        var ui = new UiScene();
        var panel = ui.Image("Panel", 100, 100, 400, 300);
        ui.Button("Play", 200, 200, 200, 100, panel.Transform);
        ui.Image("HiddenCover", 200, 200, 100, 100, panel.Transform).GameObject.SetActive(false);
        var faded = ui.Element("FadedGroup", 300, 200, 100, 100, panel.Transform);
        faded.GameObject.AddComponent<FadeGroup>().Alpha = 0f;
        ui.Image("FadedCover", 300, 200, 100, 100, faded.Transform);
        var title = ui.Element("Title", 100, 350, 400, 50, panel.Transform).GameObject.AddComponent<Label>();
        title.Text = "TOWER DUEL";
        var passThrough = ui.Element("PassThrough", 100, 100, 400, 50, panel.Transform);
        passThrough.GameObject.AddComponent<FadeGroup>().BlocksRaycasts = false;
        ui.Image("Glass", 100, 100, 400, 50, passThrough.Transform);
        var overlay = ui.AddCanvas("Overlay", 10);
        ui.Image("Badge", 450, 350, 100, 100, overlay.Transform);
        return ui;
    }

    [Theory]
    [InlineData(250f, 250f, "Play")]       // under the hidden cover: the button
    [InlineData(350f, 250f, "Play")]       // under the faded-out group: the button
    [InlineData(150f, 250f, "Panel")]      // the panel beside the button
    [InlineData(150f, 375f, "Panel")]      // under a label: labels are not targets
    [InlineData(150f, 125f, "Panel")]      // under a group that lets the pointer through
    [InlineData(475f, 375f, "Badge")]      // the later canvas is on top
    [InlineData(525f, 425f, "Badge")]      // the badge sticks out of the panel
    [InlineData(50f, 50f, null)]           // nothing there: the touch is the world's
    [InlineData(500f, 250f, null)]         // the panel's right edge at x 500 belongs to whatever lies beyond it
    public void The_topmost_visible_element_under_the_pointer_is_found(float x, float y, string? expected)
    {
        using var ui = Layout();
        ui.Fixture.Frames(1);

        // Canvas space is y up; the hit test takes screen points, y down.
        var hit = UiPointer.ElementAt(ui.Scene, new Vector2(x, 720f - y + 0.001f));

        Assert.Equal(expected, hit?.Name);
        Assert.Equal(expected is not null, UiPointer.IsOverUi(ui.Scene, new Vector2(x, 720f - y + 0.001f)));
    }

    [Fact]
    public void A_label_counts_once_it_is_made_a_target_and_a_hidden_canvas_counts_not_at_all()
    {
        using var ui = Layout();
        var title = ui.Scene.Find("Title")!.GetComponent<Label>()!;
        title.RaycastTarget = true;
        Assert.Equal("Title", UiPointer.ElementAt(ui.Scene, new Vector2(150f, 345f))?.Name);

        Assert.Equal("Badge", UiPointer.ElementAt(ui.Scene, new Vector2(525f, 720f - 425f))?.Name);
        ui.Scene.Find("Overlay")!.SetActive(false);
        Assert.Null(UiPointer.ElementAt(ui.Scene, new Vector2(525f, 720f - 425f)));
    }

    [Fact]
    public void A_turned_and_scaled_element_is_hit_where_it_is_drawn_not_where_its_rectangle_would_be_upright()
    {
        using var ui = new UiScene();
        // 200 x 20 bar centred at (640, 360), turned a quarter: it now stands 20 wide and 200 tall.
        var bar = ui.Element("Bar", 0, 0, 100, 20);
        bar.Pivot = new Vector2(0.5f, 0.5f);
        bar.Transform.Position = new Vector3(640f, 360f, 0f);
        bar.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        bar.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        bar.GameObject.AddComponent<Image>();

        Assert.Equal("Bar", UiPointer.ElementAt(ui.Scene, new Vector2(640f, 360f - 90f))?.Name);
        Assert.Null(UiPointer.ElementAt(ui.Scene, new Vector2(640f + 90f, 360f)));
    }

    [Fact]
    public void A_mask_cuts_away_the_parts_of_its_children_outside_it()
    {
        using var ui = new UiScene();
        var window = ui.Element("Window", 100, 100, 200, 200);
        window.GameObject.AddComponent<UiMask>();
        ui.Image("Article", 250, 150, 200, 50, window.Transform);

        Assert.Equal("Article", UiPointer.ElementAt(ui.Scene, new Vector2(275f, 720f - 175f))?.Name);
        Assert.Null(UiPointer.ElementAt(ui.Scene, new Vector2(350f, 720f - 175f)));
    }
}
