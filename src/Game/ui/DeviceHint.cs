using Manager.Controller;
using Platform;
using Platform.UI;

/// <summary>
/// A hint that names the keys of the device in use: its keyboard text until a gamepad button is pressed, its
/// gamepad text from then until a key is (<see cref="InputDevice"/>). A caption's shadow is one more label
/// with the same text, so the hint writes every label it is given.
/// </summary>
/// <remarks>Both texts are made with the screen, so a change of device writes a kept string and allocates nothing.</remarks>
public class DeviceHint : Component
{
    public Label[] _labels = [];

    public string keyboardText = "";

    public string gamepadText = "";

    private bool m_shownGamepad;
    private bool m_shownOnce;

    protected override void OnEnable() => Show(InputDevice.GamepadInUse);

    protected override void Update()
    {
        if (InputDevice.GamepadInUse != m_shownGamepad) Show(InputDevice.GamepadInUse);
    }

    private void Show(bool gamepad)
    {
        if (m_shownOnce && gamepad == m_shownGamepad) return;
        m_shownOnce = true;
        m_shownGamepad = gamepad;
        string text = gamepad ? gamepadText : keyboardText;
        foreach (var label in _labels)
        {
            if (label != null) label.Text = text;
        }
    }
}
