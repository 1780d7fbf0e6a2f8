using System.Numerics;
using Manager.Data;
using Platform;

namespace Manager;

/// <summary>
/// Makes everything that comes into play during a run by cloning its template, and names the clone the way
/// the rest of the game finds it: the template's plain name, or a character's role name.
/// </summary>
/// <remarks>
/// It announces nothing: the clone's own components tell the object list about themselves before their
/// first frame.
/// </remarks>
public class Incubator : Component
{
    private static Incubator? instance;

    /// <summary>The spawner, made on first use in the running scene. It does not look for one already there.</summary>
    public static Incubator GetInstance()
    {
        if (instance == null)
        {
            var scene = Engine.Current?.Scene
                ?? throw new InvalidOperationException("The spawner needs a running engine to put its object in.");
            instance = scene.CreateObject(SceneNames.Spawner).AddComponent<Incubator>();
        }
        return instance;
    }

    /// <summary>
    /// Clones <paramref name="m_IncObj"/> at (x, y, 0) in the world, unturned, under <paramref name="m_IncParent"/>
    /// or at the top of the scene, and gives it the template's name.
    /// </summary>
    public GameObject GameObj_Incubator(Template m_IncObj, Vector2 m_IncPos, Transform? m_IncParent)
    {
        var clone = Scene.Clone(m_IncObj, new Vector3(m_IncPos.X, m_IncPos.Y, 0f), 0f, m_IncParent);
        clone.Name = m_IncObj.Name;
        return clone;
    }

    /// <summary>
    /// Clones a character template at the top of the scene and names it by its role name, so that state
    /// broadcasts and lookups by name reach it.
    /// </summary>
    public GameObject Role_Incubator(Template role, Vector2 roleCreatPosition)
    {
        var clone = GameObj_Incubator(role, roleCreatPosition, null);
        // A template without a character keeps its template name rather than failing the spawn.
        var character = clone.GetComponent<Role>();
        if (character != null) clone.Name = character.RoleName;
        return clone;
    }

    internal static void ResetInstance() => instance = null;
}
