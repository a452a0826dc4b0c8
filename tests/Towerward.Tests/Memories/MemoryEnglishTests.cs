/*
 * Checks the English texts in two ways: by counting lines against the Japanese entries, and by
 * putting each text into the components the game really uses and asking whether it fits. The
 * second check needs the language set before the scene starts and the conditions built before they
 * are measured. Both gather their faults in a list and fail once at the end, so a single run names
 * every text to shorten.
 */
namespace Towerward.Tests.Memories;

/// <summary>
/// The memories in English: each one written in the shape of its Japanese, and drawn whole wherever the game shows
/// it (a cut title or a condition ending in "…" on a memory's page is what a player would notice first).
/// </summary>
public class MemoryEnglishTests
{
    [Fact]
    public void Every_memory_keeps_the_lines_of_its_japanese()
    {
        var faults = new List<string>();
        foreach (var e in MemoryDataFile.Entries)
        {
            var key = $"memories.{e.No:00}.text";
            // A text with no English entry is passed over here; only translated ones are compared.
            // Keys carry two digits, so No.3 is looked up as memories.03.text.
            if (!Tr.Tables.English.TryGetValue(key, out var english)) continue;
            var (ja, en) = (e.Text.Split('\n').Length, english.Split('\n').Length);
            if (ja != en) faults.Add($"No.{e.No:00} has {ja} lines in Japanese but {en} in English");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void In_english_every_title_text_and_condition_is_drawn_whole_where_it_is_shown()
    {
        try
        {
            // Set before the game and the memories are made, since their texts are built in the
            // language of that moment. It applies beyond this test, so the finally block resets it
            // even when an assertion fails.
            Tr.ForThisRun(Language.English);
            using var game = new HeadlessGame("MainScene").AllowAnyWarnings();
            var canvas = SceneManager.AllObjects().First(o => o.GetComponent<Canvas>() != null).Transform;
            var ui = MainSceneCR.Instance!.Param.UIManager!;
            var memories = MemoryDataFile.ForScene();
            foreach (var m in memories) m.InitOmoideData();
            // Guards the checks below: without an English loop condition among the texts, they
            // could pass on Japanese ones and prove nothing.
            Assert.Contains(memories, m => m.UnlockCondition.StartsWith("(Loop", StringComparison.Ordinal));

            var faults = new List<string>();
            void Check(string where, Text? text, Func<OmoideData, string> value)
            {
                Assert.NotNull(text);
                foreach (var m in memories)
                {
                    text!.Value = value(m);
                    // The fault shows the full text beside what is really drawn, so the cut can be
                    // seen from the message alone.
                    if (!text.FitsWhole()) faults.Add($"{where}, No.{m.No:00}: \"{text.Value}\" is drawn as \"{text.ShownText()}\"");
                }
            }
            // Builds the real panel from its template under the scene's canvas, so each text is
            // measured in the box it has in the game.
            T Make<T>(Template template) where T : Component => GameObject.Instantiate(template, canvas).GetComponent<T>()!;

            var page = Make<OmoideDetailInsideCR>(MenuPanels.OmoidePageTemplate);
            Check("page title", page.TextName, m => m.OmoideName);
            Check("page text", page.TextDesc, m => m.OmoideDescription);
            Check("page condition", page.TextUnlockCond, m => m.UnlockCondition);
            Check("list cell", Make<OmoideListCellCR>(MenuPanels.OmoideCellTemplate).TextName, m => m.OmoideName);
            var card = Make<PanelNewOmoideCR>(ui.DicTemplates[UIType.NewOmoide].Template);
            Check("card title", card.TextName, m => m.OmoideName);
            Check("card text", card.TextDescription, m => m.OmoideDescription);
            Check("hint", Make<PanelConditionShowCR>(ui.DicTemplates[UIType.ConditionShow].Template).TextCondition, m => m.UnlockCondition);
            Check("unlock caption", Make<PanelOmoideReactionCR>(ui.DicTemplates[UIType.OmoideReaction].Template).TextCondition, m => m.UnlockCondition);
            Assert.True(faults.Count == 0, "Memories cut short in English:\n" + string.Join("\n", faults));
        }
        finally { Tr.ForThisRun(null); }
    }
}
