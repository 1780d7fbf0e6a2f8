using Manager.Interfaces;
using Platform.UI;

namespace Manager;

/// <summary>
/// Lets the store's counting write into a UI label. The label is pointed at, not owned: the adapter is made
/// once per counter and re-pointed whenever the scene's label is handed over, so counting allocates nothing.
/// </summary>
/// <remarks>
/// Without a label the text goes nowhere. The store treats a missing counter as "do nothing and return 0",
/// which would wipe a stored total; an adapter that is always there keeps the total safe whatever the scene.
/// </remarks>
public sealed class LabelCounter : ICounterLabel
{
    public Label? Target { get; set; }

    public void SetNumber(int value, string? format) => Target?.SetNumber(value, format);
}
