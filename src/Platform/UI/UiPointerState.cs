namespace Platform.UI;

/// <summary>Which button the pointer is over and which one it pressed: shared by the event system and the buttons' looks.</summary>
internal sealed class UiPointerState
{
    public Button? Hovered { get; set; }

    public Button? Pressed { get; set; }

    /// <summary>The event system that reads the pointer for this scene; a second one stays idle.</summary>
    public EventSystem? Owner { get; set; }
}
