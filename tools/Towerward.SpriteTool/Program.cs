namespace Towerward.SpriteTool;

/// <summary>
/// <c>export</c> writes a grid file as a PNG in its palette, <c>import</c> reads a PNG back into a grid file, and
/// <c>icon</c> makes the window's and the desktop's icons from the icon's grid (the build runs it).
/// </summary>
public static class Program
{
    public static int Main(string[] args) => Cli.Run(args);
}
