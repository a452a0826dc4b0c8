namespace Towerward.Content.Ending;

/// <summary>The words of the ending, on the road and in the tower.</summary>
public static class EndingTexts
{
    public const string Arrive = "塔のふもとに着いた";
    public const string ArriveSub = "長い道の、おわり。";
    public const string Will = "ありがとう。ここからは、ぼくが行く。";

    public static IEnumerable<string> All() => new[] { Arrive, ArriveSub, Will };
}
