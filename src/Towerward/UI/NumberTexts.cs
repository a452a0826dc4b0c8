using System.Globalization;

namespace Towerward.UI;

/// <summary>
/// Texts for numbers that panels rewrite every frame (countdowns in tenths, small counts), made once and reused so
/// a running countdown allocates nothing.
/// </summary>
public static class NumberTexts
{
    // Countdowns of combos and support stay well under five minutes; longer ones are formatted on demand.
    const int CachedTenths = 3000;
    static string[]? tenths;
    static readonly string?[] counts = new string?[100];

    /// <summary>The value with one decimal ("F1"), as a countdown shows it.</summary>
    public static string Tenths(float seconds)
    {
        tenths ??= BuildTenths();
        if (!(seconds >= 0f)) seconds = 0f;
        var scaled = MathF.Round(seconds * 10f, MidpointRounding.AwayFromZero);
        return scaled <= CachedTenths ? tenths[(int)scaled] : seconds.ToString("F1", CultureInfo.InvariantCulture);
    }

    static string[] BuildTenths()
    {
        var list = new string[CachedTenths + 1];
        for (var i = 0; i <= CachedTenths; i++) list[i] = (i / 10f).ToString("F1", CultureInfo.InvariantCulture);
        return list;
    }

    /// <summary>A whole number; small ones come from the cache.</summary>
    public static string Count(int n) =>
        n >= 0 && n < counts.Length ? counts[n] ??= n.ToString(CultureInfo.InvariantCulture) : n.ToString(CultureInfo.InvariantCulture);
}
