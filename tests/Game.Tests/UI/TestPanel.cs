using Manager.UI;

namespace Game.Tests.UI;

/// <summary>
/// A panel standing in for the real screens: it wires the buttons it is given, in order, and notes which were
/// wired and which were clicked.
/// </summary>
public sealed class TestPanel : UIRoot
{
    public string[] ButtonNames { get; init; } = [];

    public List<string> Wired { get; } = [];

    public List<string> Clicked { get; } = [];

    protected override void AddOnClickEventToButton()
    {
        foreach (var name in ButtonNames)
        {
            if (WireButton(name, () => Clicked.Add(name))) Wired.Add(name);
        }
    }
}
