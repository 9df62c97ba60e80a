using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Core;

/// <summary>
/// Clears a class's static "instance" when the object it points at is destroyed, so a later
/// "instance == null" test is true and no dead object is reached through it.
/// </summary>
internal static class SingletonSlots
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> slotsByType = new();

    public static void ClearIfCurrent(Component c)
    {
        foreach (var field in slotsByType.GetOrAdd(c.GetType(), FindSlots))
            if (ReferenceEquals(field.GetValue(null), c)) field.SetValue(null, null);
    }

    private static FieldInfo[] FindSlots(Type type)
    {
        var found = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsLiteral) continue;
                if (string.Equals(f.Name, "instance", StringComparison.OrdinalIgnoreCase) && f.FieldType.IsAssignableFrom(type))
                    found.Add(f);
            }
        }
        return found.ToArray();
    }
}
