namespace Platform.Graphics;

/// <summary>Along which of its own axes a partly filled picture is revealed.</summary>
public enum FillAxis
{
    /// <summary>Fill origin 1 reveals from the picture's left edge, origin 2 from its right edge.</summary>
    Horizontal,

    /// <summary>Fill origin 1 reveals from the picture's bottom edge, origin 2 from its top edge.</summary>
    Vertical,
}
