using System.Reflection;

namespace Platform.Core;

/// <summary>
/// The static fields that game classes declare (single instances, counters that live for the
/// process, static events) belong to one run of the game. A host puts them back to their first
/// values when it is disposed, so every test starts as a fresh run. Covered: static, writable fields
/// of component classes, and of any class marked <see cref="ProcessStaticAttribute"/>.
/// </summary>
internal static class HostStatics
{
    private static readonly object gate = new();
    private static List<(FieldInfo Field, object? Initial)>? fields;

    /// <summary>Records initial values the first time a host starts, before any game code runs.</summary>
    public static void Capture()
    {
        lock (gate)
        {
            if (fields is not null) return;
            fields = new();
            LoadGameAssemblies();
            foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
            {
                if (!ReferencesPlatform(asm)) continue;
                foreach (var type in SafeTypes(asm))
                {
                    if (!typeof(Component).IsAssignableFrom(type) && type.GetCustomAttribute<ProcessStaticAttribute>() is null) continue;
                    if (type.ContainsGenericParameters) continue;
                    foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    {
                        if (f.IsInitOnly || f.IsLiteral) continue;
                        fields.Add((f, f.GetValue(null)));
                    }
                }
            }
        }
    }

    public static void Reset()
    {
        lock (gate)
        {
            if (fields is null) return;
            foreach (var (field, initial) in fields) field.SetValue(null, initial);
        }
    }

    /// <summary>Game assemblies load lazily; load them now so their statics are seen before any game code runs.</summary>
    private static void LoadGameAssemblies()
    {
        var seen = new HashSet<string>();
        var pending = new Stack<Assembly>(AppDomain.CurrentDomain.GetAssemblies().Where(a => !a.IsDynamic));
        while (pending.Count > 0)
        {
            var asm = pending.Pop();
            if (!seen.Add(asm.GetName().Name ?? "") || IsFrameworkName(asm.GetName().Name)) continue;
            foreach (var r in asm.GetReferencedAssemblies())
            {
                if (IsFrameworkName(r.Name) || seen.Contains(r.Name ?? "")) continue;
                try { pending.Push(Assembly.Load(r)); }
                catch (Exception) { /* an optional reference that is not deployed: nothing of ours */ }
            }
        }
    }

    private static bool IsFrameworkName(string? name) =>
        name is null || name.StartsWith("System", StringComparison.Ordinal) || name.StartsWith("Microsoft", StringComparison.Ordinal)
        || name.StartsWith("xunit", StringComparison.Ordinal) || name == "netstandard" || name == "mscorlib";

    private static bool ReferencesPlatform(Assembly asm)
    {
        if (asm == typeof(Component).Assembly) return true;
        if (asm.IsDynamic) return false;
        var platform = typeof(Component).Assembly.GetName().Name;
        foreach (var r in asm.GetReferencedAssemblies())
            if (r.Name == platform) return true;
        return false;
    }

    private static IEnumerable<Type> SafeTypes(Assembly asm)
    {
        try { return asm.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t is not null)!; }
    }
}
