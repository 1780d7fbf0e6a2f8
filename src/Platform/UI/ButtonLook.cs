namespace Platform.UI;

/// <summary>Which of its looks a button shows.</summary>
public enum ButtonLook
{
    Normal,

    /// <summary>The pointer is over it and nothing is pressed.</summary>
    Highlighted,

    /// <summary>It was pressed and the pointer is still over it.</summary>
    Pressed,

    /// <summary>It is not <see cref="Button.Interactable"/>.</summary>
    Disabled,
}
