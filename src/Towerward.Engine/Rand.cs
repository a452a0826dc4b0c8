// The one file allowed to hold a System.Random: everything else draws from here.
#pragma warning disable RS0030
namespace Towerward.Engine;

/// <summary>
/// The game's one random source. Integer ranges exclude the upper bound; float ranges may return either bound.
/// Tests and <c>--seed</c> fix the seed so a run can be replayed.
/// </summary>
public static class Rand
{
    static Random source = new();

    public static int Seed { get; private set; }

    public static void SetSeed(int seed)
    {
        Seed = seed;
        source = new Random(seed);
    }

    /// <summary>A whole number in [min, max); returns min when max &lt;= min.</summary>
    public static int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    /// <summary>A number in [min, max], both bounds included.</summary>
    public static float Range(float min, float max)
    {
        if (max <= min) return min;
        // Draw on a closed grid so that max itself can come up, as callers expect.
        const int steps = 1 << 24;
        var k = source.Next(0, steps + 1);
        return Math.Clamp(min + (max - min) * (k / (float)steps), min, max);
    }

    /// <summary>A number in [0, 1].</summary>
    public static float Value => Range(0f, 1f);
}

/// <summary>
/// A random source of its own, for what plays the game from outside (the autoplay bot): drawing from it never
/// moves the game's own sequence, so a run recorded with the bot plays back the same without it.
/// </summary>
public sealed class RandomStream(int seed)
{
    readonly Random source = new(seed);

    public int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    public float Range(float min, float max)
    {
        if (max <= min) return min;
        const int steps = 1 << 24;
        var k = source.Next(0, steps + 1);
        return Math.Clamp(min + (max - min) * (k / (float)steps), min, max);
    }
}
