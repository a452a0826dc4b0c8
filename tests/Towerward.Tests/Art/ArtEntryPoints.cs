namespace Towerward.Tests.Art;

/// <summary>
/// Calls every static member of the game's content that hands out sprites, with every argument the game calls it
/// with, so a test can look at every picture without playing to it. The memory pictures are left out: all of them
/// at once do not fit the atlas (the game puts in only those shown).
/// </summary>
static class ArtEntryPoints
{
    static readonly Type[] PictureTypes = [.. ArtMembers.PictureTypes, typeof(PixelCanvas)];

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
        // Scenes first: some of their objects draw a picture of their own as they are built.
        foreach (var scene in GameContent.SceneNames.ToArray())
        {
            GameContent.Boot(scene, 1);
            GameLoop.Step(1f / 60f);
        }
        return ArtMembers.CallAll(PictureTypes, IntArguments, [typeof(PixelArt), typeof(PixelCanvas), typeof(SpriteFiles), typeof(GridFile)]);
    }
}
