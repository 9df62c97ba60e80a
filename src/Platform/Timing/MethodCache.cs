using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Platform.Core;

namespace Platform.Timing;

/// <summary>Methods called by name, looked up and compiled once per type and name.</summary>
internal static class MethodCache
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Component>?> cache = new();

    /// <summary>The parameterless instance method <paramref name="name"/> of the component's type, or null.</summary>
    public static Action<Component>? Find(Type type, string name) => cache.GetOrAdd((type, name), static key => Compile(key.Item1, key.Item2));

    private static Action<Component>? Compile(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                binder: null, types: Type.EmptyTypes, modifiers: null);
            if (method is null) continue;
            var p = Expression.Parameter(typeof(Component), "c");
            var body = Expression.Call(Expression.Convert(p, t), method);
            return Expression.Lambda<Action<Component>>(body, p).Compile();
        }
        return null;
    }
}
