using Manager.Data;
using Platform;
using Platform.Graphics;

namespace Manager;

// The objects on the field, and the background sets of the scenery.
public partial class GameManger
{
    private const int BackgroundSets = 4;
    private const int SpritesPerSet = 4;

    /// <summary>Starts tracking an object on the field. Duplicates are kept: a tower is added twice.</summary>
    public void AddObject(GameObject gameobject) => gameobjectPools.Add(gameobject);

    /// <summary>Forgets the first entry of this very object, if there is one.</summary>
    /// <remarks>
    /// Compared by reference: destroyed objects all compare equal to each other, so an ordinary removal
    /// could take out the entry of some other object that went earlier.
    /// </remarks>
    public void RemoveObject(GameObject gameobject)
    {
        for (int i = 0; i < gameobjectPools.Count; i++)
        {
            if (!ReferenceEquals(gameobjectPools[i], gameobject)) continue;
            gameobjectPools.RemoveAt(i);
            return;
        }
    }

    /// <summary>
    /// Destroys everything on the field and forgets it all. The objects go at the end of the frame; their
    /// own removal announcements then find nothing left to remove.
    /// </summary>
    public void ClearAllGameObject()
    {
        // Silences the sound effects of whatever is being swept away.
        GameData.isClears = true;
        foreach (var gameobject in gameobjectPools)
        {
            if (gameobject != null) Destroy(gameobject);
        }
        gameobjectPools.Clear();
    }

    /// <summary>Destroys every object on the field tagged <paramref name="type"/>; each entry goes when its object announces it.</summary>
    public void ClearTypeGameObject(string type)
    {
        foreach (var gameobject in gameobjectPools)
        {
            if (gameobject != null && gameobject.CompareTag(type)) Destroy(gameobject);
        }
    }

    /// <summary>Dresses the scenery in background set <paramref name="num"/> (1 to 4); any other number changes nothing.</summary>
    public void ChangeBG(int num)
    {
        if (num < 1 || num > BackgroundSets) return;
        int first = (num - 1) * SpritesPerSet;
        DressLayer(BGFloors, first);
        DressLayer(BGBefores, first + 1);
        DressLayer(BGConters, first + 2);
        DressLayer(BGAfters, first + 3);
    }

    /// <summary>Gives every renderer of <paramref name="sprites"/> the same picture.</summary>
    public void ForeachBG(SpriteRenderer[] sprites, Sprite sprite)
    {
        foreach (var renderer in sprites)
        {
            if (renderer != null) renderer.Sprite = sprite;
        }
    }

    // A set with a picture missing keeps that layer as it was rather than blanking it.
    private void DressLayer(SpriteRenderer[] layer, int spriteIndex)
    {
        var sprite = ElementOrNull(BGSprites, spriteIndex);
        if (sprite is not null) ForeachBG(layer, sprite);
    }
}
