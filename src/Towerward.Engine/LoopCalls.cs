using System.Collections.Concurrent;
using System.Reflection;
namespace Towerward.Engine;

/// <summary>Which component types the frame loop has to call: those overriding Start, Update or LateUpdate.</summary>
static class LoopCalls
{
    static readonly ConcurrentDictionary<Type, bool> ticks = new();

    public static bool Ticks(Component c) => ticks.GetOrAdd(c.GetType(), Overrides);

    static bool Overrides(Type type) =>
        Overrides(type, nameof(Component.Start)) || Overrides(type, nameof(Component.Update)) ||
        Overrides(type, nameof(Component.LateUpdate));

    static bool Overrides(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                null, Type.EmptyTypes, null);
            // An override anywhere below Component means the loop must call it.
            if (m != null && m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}
