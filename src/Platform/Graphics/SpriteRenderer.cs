namespace Platform.Graphics;

/// <summary>
/// Draws a sprite at its object's place in the world: colour with alpha, mirroring, a sorting order, and
/// material floats by name, of which "_FillAmount" and "_FillOrigin" draw a partial fill.
/// </summary>
/// <remarks>
/// "_FillAmount" (0 to 1, default 1) is how much of the picture shows; "_FillOrigin" 1 reveals it from the
/// near end of <see cref="FillAxis"/> (left, or bottom), 2 from the far end (right, or top). The aim gauge is
/// drawn horizontally from its grip end, which is why horizontal is the default. Other floats are only kept,
/// for whoever reads them back.
/// </remarks>
public sealed class SpriteRenderer : Component, ISortedDrawable
{
    public const string FillAmountProperty = "_FillAmount";
    public const string FillOriginProperty = "_FillOrigin";

    // Made when the first float other than the fill's is set: most renderers never have one.
    private List<KeyValuePair<string, float>>? _floats;
    private int _sortingOrder;
    private bool _registered;
    private SceneGraphics? _graphics;

    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's pixels; alpha 0 hides it.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Higher numbers are drawn later, over lower ones; equal numbers keep creation order.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (value == _sortingOrder) return;
            if (_registered) _graphics!.Renderers.Remove(this);
            _sortingOrder = value;
            if (_registered) _graphics!.Renderers.Add(this);
        }
    }

    public float FillAmount { get; set; } = 1f;

    /// <summary>1 fills from the near end of the axis, 2 from the far end; anything but 2 counts as 1.</summary>
    public float FillOrigin { get; set; } = 1f;

    public FillAxis FillAxis { get; set; } = FillAxis.Horizontal;

    long ISortedDrawable.Sequence => Sequence;

    internal long Sequence { get; private set; }

    internal bool FillsFromFarSide => FillOrigin == 2f;

    public void SetFloat(string name, float value)
    {
        switch (name)
        {
            case FillAmountProperty: FillAmount = value; return;
            case FillOriginProperty: FillOrigin = value; return;
        }
        _floats ??= [];
        for (int i = 0; i < _floats.Count; i++)
        {
            if (_floats[i].Key != name) continue;
            _floats[i] = new KeyValuePair<string, float>(name, value);
            return;
        }
        _floats.Add(new KeyValuePair<string, float>(name, value));
    }

    /// <summary>The float set under the name; 0 for one never set.</summary>
    public float GetFloat(string name)
    {
        switch (name)
        {
            case FillAmountProperty: return FillAmount;
            case FillOriginProperty: return FillOrigin;
        }
        if (_floats is null) return 0f;
        foreach (var pair in _floats)
        {
            if (pair.Key == name) return pair.Value;
        }
        return 0f;
    }

    public bool HasFloat(string name)
    {
        if (name is FillAmountProperty or FillOriginProperty) return true;
        if (_floats is null) return false;
        foreach (var pair in _floats)
        {
            if (pair.Key == name) return true;
        }
        return false;
    }

    protected internal override void Awake()
    {
        _graphics = SceneGraphics.For(Scene);
        Sequence = _graphics.NextSequence();
    }

    protected internal override void OnEnable()
    {
        _graphics!.Renderers.Add(this);
        _registered = true;
    }

    protected internal override void OnDisable()
    {
        _graphics!.Renderers.Remove(this);
        _registered = false;
    }
}
