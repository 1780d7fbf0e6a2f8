using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Platform;

/// <summary>
/// Puts a component back into the state <c>new T()</c> gives: every field of the type and its bases cleared,
/// then its constructor run again, field initialisers included. A reused clone's components so start out
/// exactly as fresh ones do, whatever fields their types add, without each type writing its own reset.
/// Fields marked <see cref="KeptOnReuseAttribute"/> keep their value through it: they are put back before the
/// constructor runs, so a constructor can make such a field only when it is still missing, and again after.
/// </summary>
internal static class ComponentReset
{
    private static readonly ConcurrentDictionary<Type, Action<Component>> Resets = new();

    /// <summary>True for types that can be reset: those with a parameterless constructor.</summary>
    public static bool CanReset(Type type) => type.GetConstructor(Type.EmptyTypes) is not null;

    public static void Reset(Component component) => Resets.GetOrAdd(component.GetType(), Build)(component);

    private static Action<Component> Build(Type type)
    {
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new InvalidOperationException($"{type.Name} has no parameterless constructor to reset with.");
        var method = new DynamicMethod("Reset" + type.Name, null, [typeof(Component)], typeof(Component).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var kept = new List<(FieldInfo Field, LocalBuilder Saved)>();
        for (var declaring = type; declaring is not null && declaring != typeof(object); declaring = declaring.BaseType)
        {
            foreach (var field in declaring.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(OpCodes.Castclass, declaring);
                if (field.IsDefined(typeof(KeptOnReuseAttribute)))
                {
                    var saved = il.DeclareLocal(field.FieldType);
                    il.Emit(OpCodes.Ldfld, field);
                    il.Emit(OpCodes.Stloc, saved);
                    kept.Add((field, saved));
                    continue;
                }
                il.Emit(OpCodes.Ldflda, field);
                il.Emit(OpCodes.Initobj, field.FieldType);
            }
        }
        // Kept fields go back before the constructor, which may look at them, and again after it, since a
        // field initialiser writes over them.
        EmitRestore(il, kept);
        // Running the constructor on the cleared object replays the field initialisers and the body.
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Call, constructor);
        EmitRestore(il, kept);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<Component>>();
    }

    private static void EmitRestore(ILGenerator il, List<(FieldInfo Field, LocalBuilder Saved)> kept)
    {
        foreach (var (field, saved) in kept)
        {
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, field.DeclaringType!);
            il.Emit(OpCodes.Ldloc, saved);
            il.Emit(OpCodes.Stfld, field);
        }
    }
}
