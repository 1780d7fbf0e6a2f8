using Platform;
using Platform.Input;

namespace TowerDuel.Gallery;

/// <summary>Shows one sheet at a time and turns pages on Left/Right or A/D, wrapping round at either end.</summary>
internal sealed class GalleryPager : Component
{
    private readonly List<GameObject?> _worlds = [];
    private readonly List<GameObject> _screens = [];

    /// <summary>The column's backdrop, shown only while a sheet of world art is up.</summary>
    public GameObject? Backdrop { get; set; }

    public int Current { get; private set; } = -1;

    public int Count => _screens.Count;

    public void Add(GameObject? world, GameObject screen)
    {
        world?.SetActive(false);
        screen.SetActive(false);
        _worlds.Add(world);
        _screens.Add(screen);
    }

    /// <summary>Shows a sheet by index; one past either end wraps round.</summary>
    public void Show(int index)
    {
        if (Count == 0) return;
        index = ((index % Count) + Count) % Count;
        if (Current >= 0)
        {
            _worlds[Current]?.SetActive(false);
            _screens[Current].SetActive(false);
        }
        Current = index;
        _worlds[index]?.SetActive(true);
        _screens[index].SetActive(true);
        Backdrop?.SetActive(_worlds[index] is not null);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.RightArrow) || Input.GetKeyDown(Key.D)) Show(Current + 1);
        else if (Input.GetKeyDown(Key.LeftArrow) || Input.GetKeyDown(Key.A)) Show(Current - 1);
    }
}
