using Manager.Enums;

namespace Manager.UI;

/// <summary>
/// One shared box per screen name. Every panel, window and pop-up request carries a boxed <see cref="UIName"/>,
/// and the Escape key can send one every time it is pressed, so the boxes are made once and reused.
/// </summary>
/// <remarks>The boxes are never written to: receivers only read their payload.</remarks>
public static class UINameBoxes
{
    private static readonly object[] Boxes = BoxAll();

    /// <summary>The shared box of <paramref name="name"/>; a value outside the enumeration gets a box of its own.</summary>
    public static object Of(UIName name)
    {
        int index = (int)name;
        return (uint)index < (uint)Boxes.Length ? Boxes[index] : name;
    }

    private static object[] BoxAll()
    {
        var values = Enum.GetValues<UIName>();
        int highest = 0;
        foreach (var value in values) highest = Math.Max(highest, (int)value);
        var boxes = new object[highest + 1];
        for (int i = 0; i < boxes.Length; i++) boxes[i] = (UIName)i;
        return boxes;
    }
}
