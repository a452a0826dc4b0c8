using System.Globalization;

namespace Towerward.UI;

/// <summary>
/// Every number a player reads is written here, for reading: a float's own text form ("1.4333334") is a machine's,
/// not a person's. Seconds show at most two decimals, whole numbers no thousands separators, all in the invariant
/// culture. Numbers that panels rewrite every frame (countdowns in tenths, small counts) are made once and reused
/// so a running countdown allocates nothing.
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

    /// <summary>A time in seconds with at most two decimals and no trailing zeros: 1.43, 1.5, 2.</summary>
    public static string Seconds(float seconds) =>
        float.IsFinite(seconds) ? MathF.Round(seconds, 2, MidpointRounding.AwayFromZero).ToString("0.##", CultureInfo.InvariantCulture) : "-";

    /// <summary>A float shown as the whole number nearest to it (distances, gauge points).</summary>
    public static string Whole(float value) =>
        float.IsFinite(value) ? Count((int)MathF.Round(value, MidpointRounding.AwayFromZero)) : "-";

    /// <summary>A percentage with two decimals, as the distance's progress shows it: "12.34%".</summary>
    public static string Percent2(float percent) =>
        (float.IsFinite(percent) ? percent : 0f).ToString("F2", CultureInfo.InvariantCulture) + "%";

    /// <summary>A whole number in two digits at least, as the lists number their cells and levels: 01, 12, 123.</summary>
    public static string TwoDigits(int n) => n.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>A large whole number, without separators.</summary>
    public static string Count(long n) => n is >= 0 and < 100 ? Count((int)n) : n.ToString(CultureInfo.InvariantCulture);

    /// <summary>A whole number; small ones come from the cache.</summary>
    public static string Count(int n) =>
        n >= 0 && n < counts.Length ? counts[n] ??= n.ToString(CultureInfo.InvariantCulture) : n.ToString(CultureInfo.InvariantCulture);
}
