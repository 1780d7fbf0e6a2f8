using System.Numerics;
using Platform;
using Platform.UI;

/// <summary>
/// The label of the lost-gold notice: each time the game shows it, it starts again at its authored place at
/// full alpha, rises 200 units a second and fades in about two seconds, in the colour of its image.
/// </summary>
/// <remarks>
/// It only moves while shown. The alpha keeps falling past zero (the label simply stays unseen) until the
/// game hides the notice; the next showing starts from scratch.
/// </remarks>
public class GoleLoss : Component
{
    private const float RiseSpeed = 200f;

    /// <summary>Supplies the label's red, green and blue.</summary>
    public Image? _image;

    /// <summary>The label that rises and fades.</summary>
    public Label? _text;

    /// <summary>Where the label stands as authored: the start of every rise.</summary>
    public Vector3 _transPos;

    /// <summary>True while the notice is shown.</summary>
    public bool ismove;

    /// <summary>The label's height during the rise.</summary>
    public float num;

    /// <summary>The label's alpha now.</summary>
    public float curAlpha = 1f;

    /// <summary>Alpha lost per second.</summary>
    public float varifySpeed = 0.5f;

    protected override void Awake() => _transPos = Transform.LocalPosition;

    protected override void OnEnable()
    {
        Transform.LocalPosition = _transPos;
        num = _transPos.Y;
        curAlpha = 1f;
        ismove = true;
    }

    protected override void OnDisable() => ismove = false;

    protected override void FixedUpdate()
    {
        if (!ismove) return;
        // Both the rise and the fade advance by the fixed step: this runs once per step, however long frames are.
        float step = Time.FixedDeltaTime;
        num += step * RiseSpeed;
        Transform.LocalPosition = new Vector3(_transPos.X, num, 0f);
        curAlpha -= step * varifySpeed;
        if (_text == null) return;
        // Without its image the label keeps its own hue and only fades.
        var hue = _image != null ? _image.Color : _text.Color;
        _text.Color = hue.WithAlpha(curAlpha);
    }
}
