using System.Reflection;
using System.Runtime.Loader;

namespace Towerward.SpriteTool;

/// <summary>
/// Runs the compiled game's own bake of its atlas page: the pictures are painted by the game's code and nothing
/// else, so the page cannot drift from what the game would paint. A fault in a grid file comes out in the form
/// MSBuild and editors read as an error at a place: <c>file(line,column): error TW1001: what is wrong</c>.
/// </summary>
public static class AtlasBaking
{
    public const string GridFault = "TW1001";
    public const string BakeFault = "TW1002";
    const string SpritesShown = "assets/sprites/";

    public static int Bake(string gameDll, string spritesFolder, string output, string? referencesFile)
    {
        var libraries = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (referencesFile != null)
            foreach (var line in File.ReadAllLines(referencesFile))
                if (line.Trim() is { Length: > 0 } path && path.EndsWith(".dll", StringComparison.OrdinalIgnoreCase))
                    libraries.TryAdd(Path.GetFileNameWithoutExtension(path), path);
        var gameFolder = Path.GetDirectoryName(Path.GetFullPath(gameDll))!;
        // The tool's own copies (the engine, the framework) come first; the game's other libraries from its list or folder.
        AssemblyLoadContext.Default.Resolving += (context, name) =>
        {
            if (name.Name == null) return null;
            if (libraries.TryGetValue(name.Name, out var listed)) return context.LoadFromAssemblyPath(Path.GetFullPath(listed));
            var beside = Path.Combine(gameFolder, name.Name + ".dll");
            return File.Exists(beside) ? context.LoadFromAssemblyPath(beside) : null;
        };
        MethodInfo bake;
        try
        {
            var game = AssemblyLoadContext.Default.LoadFromAssemblyPath(Path.GetFullPath(gameDll));
            bake = game.GetType("Towerward.Content.Art.AtlasBake", throwOnError: true)!.GetMethod("Bake", [typeof(string), typeof(string)])
                ?? throw new MissingMethodException("AtlasBake.Bake(string, string)");
        }
        catch (Exception e) when (e is IOException or BadImageFormatException or TypeLoadException or MissingMethodException)
        {
            Console.WriteLine($"{Path.GetFullPath(gameDll)}: error {BakeFault}: the game's atlas bake cannot be loaded: {e.Message}");
            return 1;
        }
        try
        {
            bake.Invoke(null, [Path.GetFullPath(spritesFolder), Path.GetFullPath(output)]);
            if (Environment.GetEnvironmentVariable("TOWERWARD_BAKE_VERBOSE") == "1"
                && bake.DeclaringType!.GetProperty("Skipped")?.GetValue(null) is IEnumerable<string> skipped)
                foreach (var s in skipped) Console.WriteLine("not baked: " + s);
            return 0;
        }
        catch (TargetInvocationException e) when (e.InnerException is DataFileException fault)
        {
            Console.WriteLine(Canonical(fault, spritesFolder));
            return 1;
        }
        catch (TargetInvocationException e)
        {
            var inner = e.InnerException ?? e;
            Console.WriteLine($"{Path.GetFullPath(output)}: error {BakeFault}: the atlas page could not be made: {inner.GetType().Name}: {inner.Message}");
            return 1;
        }
    }

    /// <summary>The fault as an MSBuild error at its place in the source file.</summary>
    public static string Canonical(DataFileException fault, string spritesFolder)
    {
        var file = fault.FileName;
        if (file.StartsWith(SpritesShown, StringComparison.Ordinal)) file = Path.Combine(Path.GetFullPath(spritesFolder), file[SpritesShown.Length..]);
        // The game's grid fault carries its place; the type is the game's own, so its place is read by name.
        var type = fault.GetType();
        var line = type.GetProperty("Line")?.GetValue(fault) as int? ?? 0;
        var column = type.GetProperty("Column")?.GetValue(fault) as int? ?? 0;
        var what = type.GetProperty("Fault")?.GetValue(fault) as string ?? string.Join("; ", fault.Faults);
        var place = line > 0 ? $"({line},{Math.Max(column, 1)})" : "";
        return $"{file}{place}: error {GridFault}: {what}";
    }
}
