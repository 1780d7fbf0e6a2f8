namespace Platform.Graphics;

/// <summary>Turns the scene's cameras, sprite renderers and UI into the frame's draw list.</summary>
internal sealed class SceneDrawer
{
    public void Fill(Scene scene, DrawList list)
    {
        list.Clear();
    }
}
