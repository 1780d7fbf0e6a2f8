using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>
/// Puts a component back into the state <c>new T()</c> gives: every field of the type and its bases cleared,
/// then its constructor run again, field initialisers included. A reused clone's components so start out
/// exactly as fresh ones do, whatever fields their types add, without each type writing its own reset.
/// Fields marked <see cref="KeptOnReuseAttribute"/> keep their value through it: they are put back before the
/// constructor runs, so a constructor can make such a field only when it is still missing, and again after.
/// </summary>
/// <remarks>
/// Plain reflection over what <see cref="Component"/>'s annotation keeps of every component type, so it works
/// trimmed and compiled ahead of time alike. The defaults are boxed once per field, so a reset allocates nothing (a kept field
/// of a value type is boxed on its way through).
/// </remarks>
internal static class ComponentReset
{
    private static readonly ConcurrentDictionary<Type, Resetter> Resets = new();

    public static void Reset(Component component)
    {
        var type = component.GetType();
        if (!Resets.TryGetValue(type, out var resetter))
        {
            resetter = new Resetter(type);
            Resets.TryAdd(type, resetter);
        }
        resetter.Reset(component);
    }

    private sealed class Resetter
    {
        private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        private readonly FieldInfo[] _cleared;
        private readonly object?[] _defaults;
        private readonly FieldInfo[] _kept;
        private readonly object?[] _keptValues;
        private readonly MethodInvoker _constructor;

        public Resetter([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type)
        {
            var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                ?? throw new InvalidOperationException($"{type.Name} has no parameterless constructor to reset with.");
            _constructor = MethodInvoker.Create(constructor);
            // A blank object of the type holds every field's default, boxed here once for value types.
            object blank = RuntimeHelpers.GetUninitializedObject(type);
            var cleared = new List<FieldInfo>();
            var defaults = new List<object?>();
            var kept = new List<FieldInfo>();
            for (Type? declaring = type; declaring is not null && declaring != typeof(object); declaring = declaring.BaseType)
            {
                foreach (var field in declaring.GetFields(Declared))
                {
                    if (field.IsDefined(typeof(KeptOnReuseAttribute), inherit: false))
                    {
                        kept.Add(field);
                        continue;
                    }
                    cleared.Add(field);
                    defaults.Add(field.GetValue(blank));
                }
            }
            _cleared = [.. cleared];
            _defaults = [.. defaults];
            _kept = [.. kept];
            _keptValues = new object?[_kept.Length];
        }

        public void Reset(Component component)
        {
            for (int i = 0; i < _kept.Length; i++) _keptValues[i] = _kept[i].GetValue(component);
            for (int i = 0; i < _cleared.Length; i++) _cleared[i].SetValue(component, _defaults[i]);
            // Kept fields go back before the constructor, which may look at them, and again after it, since a
            // field initialiser writes over them.
            RestoreKept(component);
            // Running the constructor on the cleared object replays the field initialisers and the body.
            _constructor.Invoke(component);
            RestoreKept(component);
            Array.Clear(_keptValues);
        }

        private void RestoreKept(Component component)
        {
            for (int i = 0; i < _kept.Length; i++) _kept[i].SetValue(component, _keptValues[i]);
        }
    }
}
