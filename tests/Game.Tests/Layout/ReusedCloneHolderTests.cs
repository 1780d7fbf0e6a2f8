using System.Collections;
using System.Reflection;
using Manager.Data;
using Manager.Event;
using Platform;

namespace Game.Tests.Layout;

/// <summary>
/// Shots, trails, explosions, debris and pickups are built out of destroyed ones, which is sound only while
/// nothing keeps one once it is gone: a kept reference would see it come back as the next one. This looks
/// through every field of every live component, again and again over many runs of play, for a destroyed
/// object of those kinds.
/// </summary>
public sealed class ReusedCloneHolderTests
{
    private const int PlayedFrames = 8_000;
    private const int LookEvery = 7;

    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
        | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    [Trait("Decision", "reuse-unheld-only")]
    public void No_live_component_keeps_a_finished_shot_effect_or_pickup()
    {
        using var world = new WorldLayoutScene();
        EventManager.GetInstance().RemoveEventListener(world.Outcomes);
        GameData.ShotganNum = 1_000_000;
        var script = new ScriptedPlay(world);
        script.Press("Login_Button_Start");
        var found = new SortedSet<string>(StringComparer.Ordinal);
        var components = new List<Component>();
        int looks = 0;
        int destroyedSeen = 0;

        for (int frame = 1; frame <= PlayedFrames; frame++)
        {
            script.Frame();
            if (frame % LookEvery != 0) continue;
            looks++;
            foreach (var gameObject in world.Scene.Objects)
            {
                if (gameObject.IsDestroyed) continue;
                components.Clear();
                gameObject.GetComponents(components);
                foreach (var component in components)
                    destroyedSeen += Look(component, found);
            }
        }

        Assert.True(looks > 1000);
        // The look does find destroyed objects: the flow's own references to the gone tower and character.
        Assert.True(destroyedSeen > 0, "No destroyed object was seen in any field: the look finds nothing.");
        Assert.True(found.Count == 0, "Kept after they were gone: " + string.Join("; ", found));
    }

    /// <summary>Notes each field that holds a destroyed object of a reused kind; returns how many destroyed objects it saw.</summary>
    private static int Look(Component holder, SortedSet<string> found)
    {
        int destroyed = 0;
        for (var type = holder.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Declared))
            {
                object? value = field.GetValue(field.IsStatic ? null : holder);
                foreach (var entity in Entities(value))
                {
                    if (!entity.IsDestroyed) continue;
                    destroyed++;
                    var gone = entity as GameObject ?? (entity as Component)?.GameObject;
                    if (gone is not null && IsReusedKind(gone)) found.Add($"{type.Name}.{field.Name} holds {gone.Name}");
                }
            }
        }
        return destroyed;
    }

    private static IEnumerable<SceneEntity> Entities(object? value)
    {
        switch (value)
        {
            case SceneEntity entity:
                yield return entity;
                break;
            case IEnumerable items and not string:
                foreach (var item in items)
                {
                    if (item is SceneEntity inner) yield return inner;
                }
                break;
        }
    }

    // Towers, enemies, characters and the remote are made new each time; a reference to a gone one reads as none.
    private static bool IsReusedKind(GameObject gone) =>
        gone.Tag != GameData.tower && gone.Tag != RoleDate.computer && gone.Tag != RoleDate.player && gone.Name != "RoleController";
}
