using Platform.Graphics;

namespace Platform.UI;

/// <summary>
/// The root of a UI tree covering the whole 1280 x 720 virtual screen. Everything below it is drawn after the
/// world, in hierarchy order; canvases are drawn in their sorting order (then creation order).
/// </summary>
/// <remarks>
/// The canvas puts its object at the screen's centre in canvas space (640, 360), so the world positions of the
/// objects below it are canvas-space pixels. A canvas inside another canvas is simply part of that tree.
/// </remarks>
public sealed class Canvas : Component, ISortedDrawable
{
    private SceneGraphics? _graphics;
    private int _sortingOrder;
    private bool _registered;
    private long _sequence;

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (value == _sortingOrder) return;
            if (_registered) _graphics!.Canvases.Remove(this);
            _sortingOrder = value;
            if (_registered) _graphics!.Canvases.Add(this);
        }
    }

    long ISortedDrawable.Sequence => _sequence;

    /// <summary>True when an enabled canvas sits above this one.</summary>
    internal bool IsNested
    {
        get
        {
            for (var up = Transform.Parent; up is not null; up = up.Parent)
            {
                if (up.GameObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true }) return true;
            }
            return false;
        }
    }

    protected internal override void Awake()
    {
        _graphics = SceneGraphics.For(Scene);
        _sequence = _graphics.NextSequence();
        if (Transform.Parent is null) Transform.Position = new System.Numerics.Vector3(Application.VirtualWidth / 2f, Application.VirtualHeight / 2f, 0f);
        if (GetComponent<RectTransform>() is { } rect) rect.SizeDelta = new System.Numerics.Vector2(Application.VirtualWidth, Application.VirtualHeight);
    }

    protected internal override void OnEnable()
    {
        _graphics!.Canvases.Add(this);
        _registered = true;
    }

    protected internal override void OnDisable()
    {
        _graphics!.Canvases.Remove(this);
        _registered = false;
    }
}
