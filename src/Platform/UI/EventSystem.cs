using System.Numerics;
using Microsoft.Extensions.Logging;
using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// Reads the pointer for the UI once per frame, in its frame call: hover, press and click of buttons. One per
/// scene; make it early in the scene so clicks are handled before the game's own frame calls.
/// </summary>
/// <remarks>
/// A click is the pointer going down on a button and coming up on the same button. Going down on a button and
/// coming up elsewhere raises only its pointer-up event; going down elsewhere and coming up on it does nothing.
/// </remarks>
public sealed class EventSystem : Component
{
    private SceneGraphics? _graphics;

    /// <summary>The topmost UI element under the pointer at this frame's pointer step.</summary>
    public GameObject? ElementUnderPointer { get; private set; }

    protected internal override void Awake() => _graphics = SceneGraphics.For(Scene);

    protected internal override void OnEnable()
    {
        var pointer = _graphics!.Pointer;
        if (pointer.Owner is null || pointer.Owner.IsDestroyed || !pointer.Owner.IsActiveAndEnabled) pointer.Owner = this;
        else Log.LogWarning("A second event system on {Object} stays idle: {Owner} reads the pointer", Name, pointer.Owner.Name);
    }

    protected internal override void OnDisable()
    {
        var pointer = _graphics!.Pointer;
        if (pointer.Owner != this) return;
        pointer.Owner = null;
        pointer.Hovered = null;
        pointer.Pressed = null;
    }

    protected internal override void Update()
    {
        var pointer = _graphics!.Pointer;
        if (pointer.Owner != this) return;
        var input = Input;
        ElementUnderPointer = UiPointer.ElementAt(Scene, input.PointerPosition);
        var button = UiPointer.ButtonFor(ElementUnderPointer);
        pointer.Hovered = button;

        if (input.GetMouseButtonDown(0))
        {
            // A press on a button that cannot be used is still a press on the UI: no other button gets it.
            pointer.Pressed = button is { Interactable: true } ? button : null;
            pointer.Pressed?.OnPointerDown.Invoke();
        }
        else if (input.GetMouseButtonUp(0))
        {
            var pressed = pointer.Pressed;
            pointer.Pressed = null;
            if (pressed is null || pressed.IsDestroyed || !pressed.IsActiveAndEnabled) return;
            pressed.OnPointerUp.Invoke();
            if (pressed == button) pressed.Click();
        }
    }
}
