using System.Reflection;

namespace Towerward.Tests.Art;

/// <summary>
/// Calls every static member of the game's content that hands out sprites, with every argument the game calls it
/// with, so a test can look at every picture without playing to it. The memory pictures are left out: all of them
/// at once do not fit the atlas (the game puts in only those shown).
/// </summary>
static class ArtEntryPoints
{
    static readonly Type[] SpriteTypes = [typeof(Sprite), typeof(Sprite[]), typeof(IReadOnlyList<Sprite>), typeof(IEnumerable<Sprite>), typeof(PixelCanvas)];

    /// <summary>Integer arguments by method and parameter name: the values the game passes.</summary>
    static readonly Dictionary<string, int[]> IntArguments = new(StringComparer.Ordinal)
    {
        ["Eyes.look"] = [0, 1, 2, 3, 4, 5],
        ["Lid.frame"] = [0, 1],
        ["Cloud.variant"] = [.. Enumerable.Range(0, SceneryArt.CloudVariants)],
    };

    /// <summary>Every entry point called; returns the ones that could not be called and why.</summary>
    public static List<string> DrawAll()
    {
        var skipped = new List<string>();
        // Scenes first: some of their objects draw a picture of their own as they are built.
        foreach (var scene in GameContent.SceneNames.ToArray())
        {
            GameContent.Boot(scene, 1);
            GameLoop.Step(1f / 60f);
        }
        var types = typeof(GameContent).Assembly.GetTypes()
            .Where(t => t.Namespace?.StartsWith("Towerward.Content", StringComparison.Ordinal) == true)
            .Where(t => t != typeof(PixelArt) && t != typeof(PixelCanvas) && t != typeof(SpriteFiles) && t != typeof(GridFile))
            .OrderBy(t => t.FullName, StringComparer.Ordinal);
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var p in type.GetProperties(flags))
                if (SpriteTypes.Contains(p.PropertyType) && p.GetMethod != null) Call(type, p.GetMethod, [], skipped);
            foreach (var m in type.GetMethods(flags))
            {
                if (m.IsSpecialName || m.ContainsGenericParameters || !SpriteTypes.Contains(m.ReturnType)) continue;
                var choices = m.GetParameters().Select(p => Choices(m, p)).ToArray();
                if (choices.Any(c => c == null))
                {
                    skipped.Add($"{type.Name}.{m.Name}({string.Join(", ", m.GetParameters().Select(p => p.ParameterType.Name + " " + p.Name))})");
                    continue;
                }
                foreach (var args in Product(choices!)) Call(type, m, args, skipped);
            }
        }
        return skipped;
    }

    static void Call(Type type, MethodInfo m, object?[] args, List<string> skipped)
    {
        try
        {
            m.Invoke(null, args);
        }
        catch (TargetInvocationException e)
        {
            skipped.Add($"{type.Name}.{m.Name}({string.Join(", ", args)}) threw {e.InnerException?.GetType().Name}: {e.InnerException?.Message}");
        }
    }

    static object?[]? Choices(MethodInfo m, ParameterInfo p)
    {
        var t = p.ParameterType;
        if (t == typeof(bool)) return [false, true];
        if (t.IsEnum) return Enum.GetValues(t).Cast<object?>().ToArray();
        if (t == typeof(int) && IntArguments.TryGetValue($"{m.Name}.{p.Name}", out var ints)) return ints.Cast<object?>().ToArray();
        return null;
    }

    static IEnumerable<object?[]> Product(object?[][] choices)
    {
        IEnumerable<object?[]> result = [[]];
        foreach (var c in choices) result = result.SelectMany(prefix => c.Select(v => prefix.Append(v).ToArray()));
        return result;
    }
}
