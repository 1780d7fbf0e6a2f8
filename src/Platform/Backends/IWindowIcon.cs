using Platform.Graphics;

namespace Platform.Backends;

/// <summary>A backend with a window that can carry the game's icon in its title bar and the taskbar.</summary>
public interface IWindowIcon
{
    /// <summary>Shows <paramref name="icon"/>'s pixels as the window's icon; the backend keeps a copy.</summary>
    void SetIcon(Texture icon);
}
