using System.Reflection;

namespace Towerward.Content.Art;

/// <summary>
/// The hand-drawn pictures of the game, one grid file each under <c>assets/sprites/&lt;feature&gt;/</c>. The build
/// lists every file it copies; at start-up each listed file is read and checked before anything is drawn, so a
/// bad letter, a ragged row or a missing file stops the start with one message naming the file, the line and the
/// column, and no player ever sees half a sprite. A picture is found by its name alone, so files can move between
/// feature folders freely; two files of one name are refused.
/// </summary>
public static class SpriteFiles
{
    /// <summary>The folder beside the program that holds the grid files.</summary>
    public const string Folder = "assets/sprites";

    /// <summary>The embedded list of the files the build copied, one path under <see cref="Folder"/> a line.</summary>
    const string IndexResource = "sprites.index";

    static string folder = Path.Combine(AppContext.BaseDirectory, Folder);

    static readonly Lazy<IReadOnlyDictionary<string, GridImage>> loaded =
        new(() => Load(folder, Index()), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Reads the files from another folder than the program's (the build reads them from the sources); only before the first read.</summary>
    public static void UseFolder(string path)
    {
        if (loaded.IsValueCreated) throw new InvalidOperationException("The sprite files are read already.");
        folder = path;
    }

    /// <summary>Reads and checks every file now (the start does this before the first scene).</summary>
    public static void LoadAll() => _ = loaded.Value;

    public static IEnumerable<string> Names => loaded.Value.Keys;

    public static bool Has(string name) => loaded.Value.ContainsKey(name);

    /// <summary>The picture of that name; a name without a file is a fault of the build or the installation.</summary>
    public static GridImage Get(string name) =>
        loaded.Value.TryGetValue(name, out var image) ? image
            : throw new DataFileException($"{Folder}/{name}{GridFile.Extension}", ["is missing: the game draws it but no sprite file of that name was installed"]);

    /// <summary>The files the build listed.</summary>
    public static IReadOnlyList<string> Index()
    {
        using var stream = typeof(SpriteFiles).Assembly.GetManifestResourceStream(IndexResource)
            ?? throw new InvalidOperationException($"The program was built without its '{IndexResource}'.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(p => p.Replace('\\', '/')).ToArray();
    }

    /// <summary>
    /// Reads <paramref name="files"/> (paths under <paramref name="folder"/>) and checks each; the first fault
    /// throws <see cref="DataFileException"/> naming its file as <c>assets/sprites/…</c>.
    /// </summary>
    public static IReadOnlyDictionary<string, GridImage> Load(string folder, IEnumerable<string> files)
    {
        var byName = new Dictionary<string, GridImage>(StringComparer.Ordinal);
        var fileOf = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            var shown = $"{Folder}/{file}";
            byte[] text;
            try
            {
                text = File.ReadAllBytes(Path.Combine(folder, file));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new DataFileException(shown, [$"cannot be read ({e.Message}); the installation is incomplete"]);
            }
            var image = GridFile.Parse(shown, text);
            if (fileOf.TryGetValue(image.Name, out var other))
                throw new DataFileException(shown, [$"its name '{image.Name}' is taken by {other} already"]);
            fileOf[image.Name] = shown;
            byName[image.Name] = image;
        }
        return byName;
    }
}
