using System.Globalization;

namespace Towerward.Menus;

/// <summary>How the menus write numbers: counts with two digits, whole percentages.</summary>
public static class MenuFormat
{
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static string Two(int n) => n.ToString("00", Inv);

    public static string No(int n) => "No." + Two(n);

    /// <summary>A share 0…1 as a whole percentage ("40%"), rounded to the nearest.</summary>
    public static string Percent(float ratio) => (ratio * 100f).ToString("F0", Inv) + "%";

    public static string Whole(float v) => v.ToString("F0", Inv);

    public static string Count(int n) => NumberTexts.Count(n);
}
