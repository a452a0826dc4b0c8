using System.Globalization;

namespace Towerward.Fight;

/// <summary>
/// "1990/2000": two whole numbers joined by a slash, made once per pair and kept, so that hit after hit the
/// panels show their numbers without making new strings (a battle only ever shows a few hundred of them).
/// </summary>
public static class RatioText
{
    static readonly Dictionary<long, string> cache = new();

    static RatioText() => GameLoop.RegisterStaticReset(cache.Clear);

    public static string Of(float now, float max)
    {
        var a = (long)MathF.Round(Math.Clamp(now, 0f, 99999f));
        var b = (long)MathF.Round(Math.Clamp(max, 0f, 99999f));
        var key = (a << 20) | b;
        if (cache.TryGetValue(key, out var text)) return text;
        text = NumberTexts.Count(a) + "/" + NumberTexts.Count(b);
        // A runaway of distinct values (never in play) must not grow the cache without bound.
        if (cache.Count > 4096) cache.Clear();
        cache[key] = text;
        return text;
    }
}
