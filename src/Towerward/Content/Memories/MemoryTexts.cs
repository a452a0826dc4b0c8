namespace Towerward.Content.Memories;

/// <summary>Every text the memories can put on screen: titles, texts and conditions of the collection, and the panels' own labels.</summary>
public static class MemoryTexts
{
    public const string NewOmoideTitle = "あたらしいオモイデ";
    public const string CloseButton = "とじる";
    public const string ConditionTitle = "オモイデのヒント";
    public const string TutorialTitle = "オモイデ";
    public const string TutorialText = "条件をみたすと、オモイデが開放される。\nメニューの「オモイデ」から\nいつでも見かえせるよ。";
    public const string ReactionTitle = "オモイデ開放！";
    public const string SceneTitle = "オモイデ 35まい";

    public static IEnumerable<string> All()
    {
        yield return NewOmoideTitle;
        yield return CloseButton;
        yield return ConditionTitle;
        yield return TutorialTitle;
        yield return TutorialText;
        yield return ReactionTitle;
        yield return SceneTitle;
        foreach (var m in MemoryDataFile.ForScene())
        {
            yield return m.OmoideName;
            yield return m.OmoideDescription;
            yield return m.UnlockCondition;
            m.InitOmoideData();
            yield return m.UnlockCondition;
            yield return $"No.{m.No:00}";
        }
    }
}
