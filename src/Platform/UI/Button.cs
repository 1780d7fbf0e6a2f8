using Platform.Events;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// A control that raises <see cref="OnClick"/> when the pointer goes down and up again inside it (not when it
/// is let go elsewhere), or when <see cref="Click"/> is called, as the remote's OK key does. Its target graphic
/// shows a tint and optionally a sprite per look. The pointer is read by the scene's <see cref="EventSystem"/>.
/// </summary>
/// <remarks>
/// The target graphic is the image on the same object (or, failing that, any graphic there) unless one is
/// set. Pressing the button or an image below it in the hierarchy presses the button; a graphic drawn over it
/// from elsewhere keeps it from being pressed.
/// </remarks>
public sealed class Button : Component
{
    private UiGraphic? _targetGraphic;
    private SceneGraphics? _graphics;

    public bool Interactable { get; set; } = true;

    /// <summary>Raised on a click; the scene wires handlers to it by the button's object name.</summary>
    public GameEvent OnClick { get; } = new();

    /// <summary>Raised when the pointer goes down on the button.</summary>
    public GameEvent OnPointerDown { get; } = new();

    /// <summary>Raised when the pointer that went down on the button comes up, wherever that is.</summary>
    public GameEvent OnPointerUp { get; } = new();

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Sprites shown instead of the image's own in those looks; none keeps the image's sprite.</summary>
    public Sprite? HighlightedSprite { get; set; }
    public Sprite? PressedSprite { get; set; }
    public Sprite? DisabledSprite { get; set; }

    public UiGraphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic is not null && _targetGraphic.LookOwner == this) _targetGraphic.LookOwner = null;
            _targetGraphic = value;
            if (value is not null) value.LookOwner = this;
        }
    }

    public ButtonLook CurrentLook
    {
        get
        {
            if (!Interactable) return ButtonLook.Disabled;
            var pointer = _graphics?.Pointer;
            if (pointer is null) return ButtonLook.Normal;
            if (pointer.Pressed == this) return pointer.Hovered == this ? ButtonLook.Pressed : ButtonLook.Normal;
            return pointer.Pressed is null && pointer.Hovered == this ? ButtonLook.Highlighted : ButtonLook.Normal;
        }
    }

    internal Color CurrentTint => CurrentLook switch
    {
        ButtonLook.Highlighted => HighlightedColor,
        ButtonLook.Pressed => PressedColor,
        ButtonLook.Disabled => DisabledColor,
        _ => NormalColor,
    };

    internal Sprite? CurrentSprite => CurrentLook switch
    {
        ButtonLook.Highlighted => HighlightedSprite,
        ButtonLook.Pressed => PressedSprite,
        ButtonLook.Disabled => DisabledSprite,
        _ => null,
    };

    /// <summary>Clicks the button as a touch on it would: nothing happens while it is hidden, disabled or not interactable.</summary>
    public void Click()
    {
        if (IsActiveAndEnabled && Interactable) OnClick.Invoke();
    }

    protected internal override void Awake()
    {
        _graphics = SceneGraphics.For(Scene);
        if (_targetGraphic is null) TargetGraphic = (UiGraphic?)GetComponent<Image>() ?? GetComponent<UiGraphic>();
    }

    protected internal override void OnDisable()
    {
        // A button hidden while held must not click when the pointer comes up over where it was.
        if (_graphics is { } graphics && graphics.Pointer.Pressed == this) graphics.Pointer.Pressed = null;
    }
}
