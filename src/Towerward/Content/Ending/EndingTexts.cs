namespace Towerward.Content.Ending;

/// <summary>The words of the ending, on the road and in the tower.</summary>
public static class EndingTexts
{
    public static string Arrive => Tr.Get("ending.arrival");
    public static string ArriveSub => Tr.Get("ending.arrival_sub");
    public static string Will => Tr.Get("ending.boy_farewell");

    public static IEnumerable<string> All() => new[] { Arrive, ArriveSub, Will };
}
