/*
 * Builds the panels from their templates inside a headless game and collects every text that
 * breaks the font grid or its box, so one failure lists all the faults at once. One test checks
 * the texts as built, the other writes each item, combo and memory value into the field that shows
 * it. In sets the language, Panels makes the panels and PathOf names a text in a fault;
 * PanelInkTests uses In, Panels and the theory data as well. The language has to be set before the
 * game starts, and the game must be up before panels are made.
 */
using System.Reflection;

namespace Towerward.Tests.UI;

/// <summary>
/// The widget kit's promises, over every panel the game builds: text only at the sizes the pixel font is drawn
/// for, and every text a panel is built with drawn whole in its box, neither cut short nor running over the edge.
/// </summary>
public class PanelTextTests
{
    /// <summary>Each scene that builds panels, in each language: English words are longer, Japanese ones wider.</summary>
    public static TheoryData<string, Language> Scenes()
    {
        GameContent.Register();
        var data = new TheoryData<string, Language>();
        // One row for each pairing of scene and language; a value added to Language is covered
        // without a change here, a new scene with panels has to be added by hand.
        foreach (var name in new[] { "MainScene", "EndingScene" })
            foreach (var language in Enum.GetValues<Language>()) data.Add(name, language);
        return data;
    }

    public static TheoryData<Language> Languages() => new(Enum.GetValues<Language>());

    /// <summary>The game in <paramref name="language"/> until disposed, then as the command line left it.</summary>
    internal static IDisposable In(Language language)
    {
        // The choice is static state shared by the whole run, so the result must be disposed or
        // later tests inherit the language. Calls do not nest: disposing resets to null, not to
        // the language that was set before.
        Tr.ForThisRun(language);
        return new Undo(() => Tr.ForThisRun(null));
    }

    sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    /// <summary>Every panel template the scene's panel managers hold, made once under the scene's canvas.</summary>
    internal static IEnumerable<(string Where, GameObject Panel)> Panels(Transform canvas)
    {
        // Shared by both loops below: a template held under several types or managers is made once
        // and reported under the first name that reaches it.
        var made = new HashSet<Template>();
        // Both lists are copies because Instantiate adds objects to the scene while this iterator
        // is still running, and the caller's own work happens between two yields.
        foreach (var go in SceneManager.AllObjects().ToList())
            foreach (var component in go.Components.ToList())
            {
                if (component is not UIManager ui) continue;
                // Sorted by type name so that faults come out in the same order on each run.
                foreach (var (type, template) in ui.DicTemplates.OrderBy(kv => kv.Key.ToString()))
                    if (made.Add(template.Template)) yield return (type.ToString(), GameObject.Instantiate(template.Template, canvas));
            }
        // Cells and rows are made by their lists, not by the manager.
        foreach (var (where, template) in new[]
                 {
                     ("ItemListCell", MenuPanels.ItemCellTemplate), ("ComboListCell", MenuPanels.ComboCellTemplate),
                     ("OmoideListCell", MenuPanels.OmoideCellTemplate), ("OmoidePage", MenuPanels.OmoidePageTemplate),
                     ("ComboRow", ComboPanels.RowTemplate),
                 })
            if (made.Add(template)) yield return (where, GameObject.Instantiate(template, canvas));
    }

    static string PathOf(Transform t, Transform root)
    {
        var names = new List<string>();
        // Climbs from the text up to and including root, stopping at root's parent, then the names
        // are turned round: a Label in a Row under Card gives Card/Row/Label.
        for (var x = t; x != null && x != root.Parent; x = x.Parent) names.Add(x.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_panel_text_is_on_the_font_grid_and_fits_its_box(string scene, Language language)
    {
        // Declared before the game, so the scene is built in this language and, as usings are
        // disposed in reverse, the language is reset only after the game is gone.
        using var words = In(language);
        using var game = new HeadlessGame(scene).AllowAnyWarnings();
        var canvas = SceneManager.AllObjects().First(o => o.GetComponent<Canvas>() != null).Transform;
        var faults = new List<string>();
        var checkedTexts = 0;
        foreach (var (where, panel) in Panels(canvas))
            panel.Transform.Walk(t =>
            {
                // There is no check for being active, so a hidden text is held to the same rules
                // as a visible one.
                var text = t.GameObject.GetComponent<Text>();
                if (text == null) return;
                checkedTexts++;
                var at = $"{where}: {PathOf(t, panel.Transform)} \"{text.Value}\"";
                // The pixel font needs a size that is a whole multiple of its dots per em; any
                // remainder is a fault.
                if (text.FontSize % TextSnap.DotsPerEm != 0) faults.Add($"{at} is drawn at {text.FontSize} px");
                if (!text.FitsWhole())
                    faults.Add($"{at} does not fit its {text.RectTransform!.Rect.Width}x{text.RectTransform.Rect.Height} box (needs {text.PreferredWidth}x{text.PreferredHeight})");
            });
        // Guards against an empty pass: with no panels made there would be no faults either, and
        // the test would succeed without checking anything.
        Assert.True(checkedTexts > 50, $"only {checkedTexts} texts were found: the panels were not made");
        Assert.True(faults.Count == 0, "Panel texts off the grid or out of their boxes:\n" + string.Join("\n", faults));
    }

    /// <summary>Each text a panel shows from the game's data, with every value the data holds for it.</summary>
    static IEnumerable<(UIType Panel, string Field, IEnumerable<string> Values)> DataShown()
    {
        // As an iterator this body runs only when the test loops over it, by which time the
        // language is set and the game is up. The lists are then read once and shared by the rows
        // below.
        var itemNames = ItemData.Entries.Select(e => e.ItemName).ToList();
        var itemDescs = ItemData.Entries.Select(e => e.Desc).ToList();
        var comboNames = ComboDataFile.All.Select(c => c.ComboName).ToList();
        var comboDescs = ComboDataFile.All.Select(c => c.ComboDescription).ToList();
        var memories = MemoryDataFile.ForScene();
        // Run on each memory before its name, description and condition are read, as is done
        // wherever these tests use the memories.
        foreach (var m in memories) m.InitOmoideData();
        var memoryNames = memories.Select(m => m.OmoideName).ToList();
        var memoryTexts = memories.Select(m => m.OmoideDescription).ToList();
        var conditions = memories.Select(m => m.UnlockCondition).ToList();
        // The field travels as a string for the reflection lookup in the test, but nameof makes a
        // renamed field a compile error here instead of a failed lookup there.
        yield return (UIType.HitItem, nameof(PanelHitItemCR.TextName), itemNames);
        yield return (UIType.NewItem, nameof(PanelNewItemCR.TextItemName), itemNames);
        yield return (UIType.NewItem, nameof(PanelNewItemCR.TextDescription), itemDescs);
        yield return (UIType.ItemDetail, nameof(PanelItemDetailCR.TextItemName), itemNames);
        yield return (UIType.ItemDetail, nameof(PanelItemDetailCR.TextDescription), itemDescs);
        yield return (UIType.ComboDetail, nameof(PanelComboDetailCR.TextComboName), comboNames);
        yield return (UIType.ComboDetail, nameof(PanelComboDetailCR.TextComboDesc), comboDescs);
        yield return (UIType.ComboDetailCenter, nameof(PanelComboDetailCenterCR.TextComboName), comboNames);
        yield return (UIType.ComboDetailCenter, nameof(PanelComboDetailCenterCR.TextComboDesc), comboDescs);
        yield return (UIType.NewOmoide, nameof(PanelNewOmoideCR.TextName), memoryNames);
        yield return (UIType.NewOmoide, nameof(PanelNewOmoideCR.TextDescription), memoryTexts);
        yield return (UIType.ConditionShow, nameof(PanelConditionShowCR.TextCondition), conditions);
        yield return (UIType.OmoideReaction, nameof(PanelOmoideReactionCR.TextCondition), conditions);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_name_and_text_of_the_game_data_fits_the_panels_that_show_it(Language language)
    {
        using var words = In(language);
        using var game = new HeadlessGame("MainScene").AllowAnyWarnings();
        var canvas = SceneManager.AllObjects().First(o => o.GetComponent<Canvas>() != null).Transform;
        var ui = MainSceneCR.Instance!.Param.UIManager!;
        var faults = new List<string>();
        void Check(string where, Text text, IEnumerable<string> values)
        {
            foreach (var v in values)
            {
                // The same text is reused for each value, and a fault shows the full value beside
                // what would be drawn, so the cut is visible in the report.
                text.Value = v;
                if (!text.FitsWhole()) faults.Add($"{where}: \"{v}\" is drawn as \"{text.ShownText()}\"");
            }
        }
        foreach (var (type, field, values) in DataShown())
        {
            var panel = GameObject.Instantiate(ui.DicTemplates[type].Template, canvas);
            // GetField with just a name finds public fields only, and only the panel's root object
            // is searched. If no component there has the field, First throws and the test fails,
            // so a row cannot be skipped silently.
            var owner = panel.Components.First(c => c.GetType().GetField(field) != null);
            Check($"{type}.{field}", (Text)owner.GetType().GetField(field)!.GetValue(owner)!, values);
        }
        // The memory page is made from its own template, not looked up by UIType in the manager,
        // so DataShown cannot list it and its three texts are checked here.
        var page = GameObject.Instantiate(MenuPanels.OmoidePageTemplate, canvas).GetComponent<OmoideDetailInsideCR>()!;
        var memories = MemoryDataFile.ForScene();
        foreach (var m in memories) m.InitOmoideData();
        Check("OmoidePage.TextName", page.TextName!, memories.Select(m => m.OmoideName));
        Check("OmoidePage.TextDesc", page.TextDesc!, memories.Select(m => m.OmoideDescription));
        Check("OmoidePage.TextUnlockCond", page.TextUnlockCond!, memories.Select(m => m.UnlockCondition));
        Assert.True(faults.Count == 0, "Data that does not fit the panel showing it:\n" + string.Join("\n", faults));
    }
}
