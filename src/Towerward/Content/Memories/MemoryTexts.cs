namespace Towerward.Content.Memories;

/// <summary>Every text the memories can put on screen: titles, texts and conditions of the collection, and the panels' own labels.</summary>
public static class MemoryTexts
{
    public static string NewOmoideTitle => Tr.Get("memories.new_memory");
    public static string CloseButton => Tr.Get("memories.close");
    public static string ConditionTitle => Tr.Get("memories.hint_title");
    public static string TutorialTitle => Tr.Get("memories.lesson_title");
    public static string TutorialText => Tr.Get("memories.lesson_text");
    public static string ReactionTitle => Tr.Get("memories.unlocked");

    /// <summary>The heading of the screen that shows the whole collection at once.</summary>
    public static string SceneTitle(int count) => Tr.Format("memories.collection_title", count);

    public static IEnumerable<string> All()
    {
        yield return NewOmoideTitle;
        yield return CloseButton;
        yield return ConditionTitle;
        yield return TutorialTitle;
        yield return TutorialText;
        yield return ReactionTitle;
        var memories = MemoryDataFile.ForScene();
        yield return SceneTitle(memories.Count);
        foreach (var m in memories)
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
