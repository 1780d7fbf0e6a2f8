namespace Platform.Graphics;

/// <summary>Something drawn in order of a sorting number, ties broken by creation order.</summary>
internal interface ISortedDrawable
{
    int SortingOrder { get; }

    long Sequence { get; }
}
