using Microsoft.Xna.Framework;

namespace Towerward.Engine.Hosts.Desktop;

/// <summary>
/// Counts the screen's large luminance flashes as a player sees them, frame by frame: a flash is a pair of
/// opposing changes in brightness of a tenth or more over a quarter of the screen or more, the usual measure for
/// photosensitivity. The screen is read as a grid of cells; each cell follows its own rises and falls, and a
/// change that a quarter of the cells make within a few frames of each other is a change of the screen. Any 60
/// frames holding more than <see cref="Limit"/> flashes is a second over the limit.
/// </summary>
public sealed class FlashMeter
{
    public const float Step = 0.1f;
    public const float Share = 0.25f;
    public const int Limit = 3;
    /// <summary>Cells that change within this many frames of each other change together.</summary>
    public const int Together = 6;

    readonly int cells;
    readonly float[] reference;
    readonly sbyte[] direction;
    bool first = true;
    readonly int[] upCells = new int[Together], downCells = new int[Together];
    int lastScreenChange; // +1 brighter, −1 darker, 0 none yet
    int changesSinceFlash;
    int quietFrames = Together;
    readonly Queue<int> recentFlashes = new();
    int frame;

    public FlashMeter(int cellCount)
    {
        cells = cellCount;
        reference = new float[cellCount];
        direction = new sbyte[cellCount];
    }

    public int Flashes { get; private set; }
    /// <summary>The frames (counted from the first measured) at which the first hundred flashes ended.</summary>
    public List<int> FlashFrames { get; } = new();
    /// <summary>Frames ending 60 frames that held more than <see cref="Limit"/> flashes.</summary>
    public int SecondsOverLimit { get; private set; }

    /// <summary>One frame: each cell's relative luminance, 0 to 1.</summary>
    public void Frame(ReadOnlySpan<float> luminance)
    {
        if (luminance.Length != cells) throw new ArgumentException($"{luminance.Length} cells, not {cells}.");
        var slot = frame % Together;
        upCells[slot] = downCells[slot] = 0;
        if (first)
        {
            luminance.CopyTo(reference);
            first = false;
        }
        else
        {
            for (var i = 0; i < cells; i++)
            {
                var l = luminance[i];
                switch (direction[i])
                {
                    case 0 when l - reference[i] >= Step: direction[i] = 1; reference[i] = l; upCells[slot]++; break;
                    case 0 when reference[i] - l >= Step: direction[i] = -1; reference[i] = l; downCells[slot]++; break;
                    case 1 when l > reference[i]: reference[i] = l; break;
                    case 1 when reference[i] - l >= Step: direction[i] = -1; reference[i] = l; downCells[slot]++; break;
                    case -1 when l < reference[i]: reference[i] = l; break;
                    case -1 when l - reference[i] >= Step: direction[i] = 1; reference[i] = l; upCells[slot]++; break;
                }
            }
        }
        var up = 0;
        var down = 0;
        for (var i = 0; i < Together; i++) { up += upCells[i]; down += downCells[i]; }
        var need = Math.Max(1, (int)MathF.Ceiling(cells * Share));
        // One screen change is counted once, however many frames its cells take to catch up.
        quietFrames++;
        var change = up >= need ? 1 : down >= need ? -1 : 0;
        if (change != 0 && (change != lastScreenChange || quietFrames > Together))
        {
            // A flash is a pair of opposing changes: every second change completes one.
            if (lastScreenChange == -change && ++changesSinceFlash == 2)
            {
                changesSinceFlash = 0;
                Flashes++;
                recentFlashes.Enqueue(frame);
                if (FlashFrames.Count < 100) FlashFrames.Add(frame);
            }
            else if (lastScreenChange == 0) changesSinceFlash = 1;
            lastScreenChange = change;
            Array.Clear(change > 0 ? upCells : downCells);
            quietFrames = 0;
        }
        while (recentFlashes.Count > 0 && frame - recentFlashes.Peek() >= 60) recentFlashes.Dequeue();
        if (recentFlashes.Count > Limit) SecondsOverLimit++;
        frame++;
    }

    /// <summary>A picture's cells (<paramref name="across"/> × <paramref name="down"/>), each the mean relative luminance of its pixels.</summary>
    public static void Cells(ReadOnlySpan<Color> pixels, int width, int height, int across, int down, Span<float> into)
    {
        into.Clear();
        var counts = new int[across * down];
        for (var y = 0; y < height; y++)
        {
            var row = y * down / height * across;
            for (var x = 0; x < width; x++)
            {
                var c = pixels[y * width + x];
                var cell = row + x * across / width;
                into[cell] += Luminance(c);
                counts[cell]++;
            }
        }
        for (var i = 0; i < into.Length; i++) if (counts[i] > 0) into[i] /= counts[i];
    }

    /// <summary>Relative luminance of an sRGB colour, 0 to 1.</summary>
    public static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    static readonly float[] linear = BuildLinear();

    static float Linear(byte v) => linear[v];

    static float[] BuildLinear()
    {
        var t = new float[256];
        for (var i = 0; i < 256; i++)
        {
            var s = i / 255f;
            t[i] = s <= 0.04045f ? s / 12.92f : MathF.Pow((s + 0.055f) / 1.055f, 2.4f);
        }
        return t;
    }
}
