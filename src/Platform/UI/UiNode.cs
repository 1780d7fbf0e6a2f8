namespace Platform.UI;

/// <summary>What a UI object does to the objects below it: its fade and whether it clips or lets the pointer through.</summary>
internal static class UiNode
{
    public static void Read(GameObject node, out float fade, out bool blocksRaycasts, out bool masks)
    {
        fade = 1f;
        blocksRaycasts = true;
        masks = false;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case FadeGroup { IsActiveAndEnabled: true } group:
                    fade *= group.Alpha;
                    blocksRaycasts &= group.BlocksRaycasts;
                    break;
                case UiMask { IsActiveAndEnabled: true }:
                    masks = true;
                    break;
            }
        }
    }

    /// <summary>True when the object has something the pointer can land on: a targeted graphic or a button.</summary>
    public static bool IsPointerTarget(GameObject node)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiGraphic { IsActiveAndEnabled: true, RaycastTarget: true }:
                case Button { IsActiveAndEnabled: true }:
                    return true;
            }
        }
        return false;
    }
}
