using System.Reflection;

namespace Towerward.Content.Art;

/// <summary>
/// The content's static members that hand out pictures (properties, and methods whose every argument is a flag, a
/// kind or a listed whole number), each called with every value it can take, in a fixed order. The build's bake
/// fills the atlas page this way, and the art tests look at every picture without playing to it.
/// </summary>
public static class ArtMembers
{
    /// <summary>What a member hands out for it to count as a picture.</summary>
    public static readonly Type[] PictureTypes = [typeof(Sprite), typeof(Sprite[]), typeof(IReadOnlyList<Sprite>), typeof(IEnumerable<Sprite>)];

    /// <summary>
    /// Calls every member of the content's types but <paramref name="leftOut"/> that returns one of
    /// <paramref name="returnTypes"/>; <paramref name="intArguments"/> gives whole-number parameters their values by
    /// "Method.parameter". Returns the members that could not be called, or threw, and why.
    /// </summary>
    public static List<string> CallAll(IReadOnlyCollection<Type> returnTypes, IReadOnlyDictionary<string, int[]> intArguments, IReadOnlyCollection<Type> leftOut)
    {
        var notCalled = new List<string>();
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var types = typeof(ArtMembers).Assembly.GetTypes()
            .Where(t => t.Namespace?.StartsWith("Towerward.Content", StringComparison.Ordinal) == true && !t.ContainsGenericParameters)
            .Where(t => t != typeof(ArtMembers) && !leftOut.Contains(t))
            .OrderBy(t => t.FullName, StringComparer.Ordinal);
        foreach (var type in types)
        {
            foreach (var p in type.GetProperties(flags).OrderBy(p => p.Name, StringComparer.Ordinal))
                if (returnTypes.Contains(p.PropertyType) && p.GetMethod != null && p.GetIndexParameters().Length == 0) Call(type, p.GetMethod, [], notCalled);
            foreach (var m in type.GetMethods(flags).OrderBy(m => m.ToString(), StringComparer.Ordinal))
            {
                if (m.IsSpecialName || m.ContainsGenericParameters || !returnTypes.Contains(m.ReturnType)) continue;
                var choices = m.GetParameters().Select(p => Choices(m, p, intArguments)).ToArray();
                if (choices.Any(c => c == null))
                {
                    notCalled.Add($"{type.Name}.{m.Name}({string.Join(", ", m.GetParameters().Select(p => p.ParameterType.Name + " " + p.Name))})");
                    continue;
                }
                foreach (var args in Product(choices!)) Call(type, m, args, notCalled);
            }
        }
        return notCalled;
    }

    static void Call(Type type, MethodInfo m, object?[] args, List<string> notCalled)
    {
        try
        {
            m.Invoke(null, args);
        }
        catch (TargetInvocationException e)
        {
            // Members that need a running scene (its objects, its data) are not art on their own.
            notCalled.Add($"{type.Name}.{m.Name}({string.Join(", ", args)}) threw {e.InnerException?.GetType().Name}: {e.InnerException?.Message}");
        }
    }

    static object?[]? Choices(MethodInfo m, ParameterInfo p, IReadOnlyDictionary<string, int[]> intArguments)
    {
        var t = p.ParameterType;
        if (t == typeof(bool)) return [false, true];
        if (t.IsEnum) return Enum.GetValues(t).Cast<object?>().ToArray();
        if (t == typeof(int) && intArguments.TryGetValue($"{m.Name}.{p.Name}", out var ints)) return ints.Cast<object?>().ToArray();
        return null;
    }

    static IEnumerable<object?[]> Product(object?[][] choices)
    {
        IEnumerable<object?[]> result = [[]];
        foreach (var c in choices) result = result.SelectMany(prefix => c.Select(v => prefix.Append(v).ToArray()));
        return result;
    }
}
