using Microsoft.Xna.Framework;

namespace Towerward.Content.Art;

/// <summary>
/// The atlas page made at build time: every grid file's picture, every memory's thumbnail and every picture the
/// game computes, packed once by the build (the sprite tool runs <see cref="Bake"/> on the compiled game) and
/// shipped as <see cref="FileName"/>. The start reads it instead of painting, so no frame of the first seconds
/// waits for art, and a grid file with a fault never gets past the build. The big memory pictures stay out: the
/// game puts in only those a player opens. A picture the page lacks is still painted when it is first asked for.
/// </summary>
public static class AtlasBake
{
    /// <summary>The page beside the program.</summary>
    public const string FileName = "assets/atlas.png";

    /// <summary>
    /// Whole-number arguments of the computed pictures that take one, by method and parameter: the values the game
    /// passes. A new call with another value is painted at run time (and a test names it).
    /// </summary>
    static readonly Dictionary<string, int[]> IntArguments = new(StringComparer.Ordinal)
    {
        ["Noise.pattern"] = [0, 1, 2],
        ["Contact.width"] = [14, 30, 64],
    };

    /// <summary>
    /// Fills the atlas (emptied first) with everything the page carries: the files' pictures, the thumbnails, the
    /// computed pictures (each content type's static members that hand out sprites, called with every value of their
    /// flags and kinds) and the recoloured ones; then packs them all again, tallest first.
    /// </summary>
    public static void PaintAll()
    {
        Atlas.Clear();
        var memoryPictures = MemoryArt.Names.Select(MemoryArt.FileName).ToHashSet(StringComparer.Ordinal);
        var files = SpriteFiles.Names.Where(n => !memoryPictures.Contains(n)).Order(StringComparer.Ordinal).Select(SpriteFiles.Get);
        foreach (var image in files) Atlas.Add(image.Name, image.Width, image.Height, image.Pixels());
        foreach (var picture in MemoryArt.Names.Order(StringComparer.Ordinal)) MemoryArt.Thumbnail(picture);
        // Members that need a running scene are not art on their own: a picture of theirs the page lacks is painted
        // when asked for, and the tests list any such picture.
        ArtMembers.CallAll(ArtMembers.PictureTypes, IntArguments, [typeof(AtlasBake), typeof(PixelArt), typeof(SpriteFiles), typeof(MemoryArt)]);
        UiArt.ButtonFor(Palette.Mist);
        UiArt.ButtonFor(Palette.Mint);
        UiArt.FrameIn('k', 'u');
        UiArt.DiscIn(Palette.PanelDark);
        // The recoloured copies that tinted frames, plates, buttons, item pictures, the executioner and the grave show.
        _ = UiArt.FrameTints;
        _ = UiArt.WellTints;
        _ = UiArt.ButtonTints;
        _ = Items.ItemArt.PictureLooks;
        Fight.ExecutionerHeat.Copies();
        GameOver.GameOverArt.GraveGlow();
        GameOver.GameOverArt.TelevisionBlush();
        Repack();
    }

    /// <summary>Packs everything painted again, tallest first: the skyline then leaves the least of the page empty.</summary>
    static void Repack()
    {
        var pictures = new List<(string Name, Rectangle Area, Color[] Pixels)>();
        foreach (var (name, area) in Atlas.Places())
        {
            if (name is "white" or "veil") continue;
            var pixels = new Color[area.Width * area.Height];
            for (var y = 0; y < area.Height; y++)
                Atlas.Pixels.AsSpan((area.Y + y) * Atlas.Size + area.X, area.Width).CopyTo(pixels.AsSpan(y * area.Width));
            pictures.Add((name, area, pixels));
        }
        Atlas.Clear();
        foreach (var (name, area, pixels) in pictures.OrderByDescending(p => p.Area.Height).ThenByDescending(p => p.Area.Width).ThenBy(p => p.Name, StringComparer.Ordinal))
            Atlas.Add(name, area.Width, area.Height, pixels);
    }

    /// <summary>
    /// The build's step: reads the grid files under <paramref name="spritesFolder"/> (a fault throws
    /// <see cref="GridFileException"/>), paints the page and writes it to <paramref name="output"/>.
    /// </summary>
    public static void Bake(string spritesFolder, string output)
    {
        SpriteFiles.UseFolder(spritesFolder);
        SpriteFiles.LoadAll();
        PaintAll();
        var bytes = AtlasFile.Write(Atlas.Pixels, Atlas.UsedHeight, Atlas.Places());
        var dir = Path.GetDirectoryName(Path.GetFullPath(output))!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, "." + Path.GetFileName(output) + ".tmp");
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, output, overwrite: true);
    }

    /// <summary>
    /// Starts the atlas from the page beside the program; false (with a warning) when it is missing or damaged, and
    /// the art is then painted as it is asked for, as a build without the page would.
    /// </summary>
    public static bool LoadBaked() => LoadBaked(Path.Combine(AppContext.BaseDirectory, FileName));

    public static bool LoadBaked(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} cannot be read ({e.Message}); the art is painted as it is wanted.");
            return false;
        }
        try
        {
            var (page, places) = AtlasFile.Read(bytes);
            Atlas.LoadBaked(page, places);
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException)
        {
            Log.Warning($"{FileName} is damaged ({e.Message}); the art is painted as it is wanted.");
            return false;
        }
    }
}
