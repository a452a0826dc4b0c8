namespace Towerward.Menus;

/// <summary>How the menus write numbers (counts with two digits, whole percentages), through the one number helper.</summary>
public static class MenuFormat
{
    public static string Two(int n) => NumberTexts.TwoDigits(n);

    public static string No(int n) => "No." + Two(n);

    /// <summary>A share 0…1 as a whole percentage ("40%"), rounded to the nearest.</summary>
    public static string Percent(float ratio) => NumberTexts.Whole(ratio * 100f) + "%";

    public static string Whole(float v) => NumberTexts.Whole(v);

    public static string Count(int n) => NumberTexts.Count(n);
}
