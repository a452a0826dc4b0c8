using Microsoft.Xna.Framework;

namespace Towerward.Tests.UI;

/// <summary>
/// What a panel draws must not run into itself: no text of a panel drawn over another of its texts or over one of
/// its gauges, with the texts it is built with and with the longest values the game's data gives the cells.
/// </summary>
public class PanelInkTests
{
    /// <summary>Where a text's letters land on the canvas (y up), laid out as it is drawn: cut lines, alignment, the em of its lines.</summary>
    internal static RectangleF Ink(Text text)
    {
        var rt = text.RectTransform!;
        var rect = rt.Rect;
        var lines = text.ShownText(rect).Split('\n');
        var layout = text.Layout;
        var width = lines.Max(l => layout.MeasureString(l));
        var height = lines.Length * layout.LineHeight + (lines.Length - 1) * text.LineSpacing;
        var column = (int)text.Alignment % 3;
        var row = (int)text.Alignment / 3;
        // As the label draws itself: the outline's width in from the edges, and the outline round the letters.
        var ow = text.OutlineColor.HasValue ? text.OutlineWidth : 0;
        var x = column switch { 0 => rect.X + ow, 1 => rect.X + (rect.Width - width) / 2f, _ => rect.Right - width - ow };
        var top = row switch { 0 => rect.Top() - ow, 1 => rect.Y + (rect.Height + height) / 2f, _ => rect.Y + height + ow };
        // A line is taller than the letters' em square, which sits in its middle: only the em is inked.
        var inset = (layout.LineHeight - text.FontSize) / 2f - ow;
        return CanvasBox(new RectangleF(x - ow, top - height + inset, width + 2 * ow, height - 2f * inset), rt.LocalToCanvas);
    }

    static RectangleF CanvasBox(RectangleF local, Matrix m)
    {
        var a = Vector2.Transform(new Vector2(local.X, local.Y), m);
        var b = Vector2.Transform(new Vector2(local.Right, local.Top()), m);
        return new RectangleF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    static bool Meet(RectangleF a, RectangleF b)
    {
        var cut = a.Intersect(b);
        return cut.Width > 0.5f && cut.Height > 0.5f;
    }

    /// <summary>Each pair of a panel's texts, and each text with each gauge, whose drawn parts cross.</summary>
    internal static List<string> Collisions(string where, GameObject panel)
    {
        var texts = new List<(string Name, RectangleF Ink)>();
        var gauges = new List<(string Name, RectangleF Box)>();
        panel.Transform.Walk(t =>
        {
            if (!t.GameObject.ActiveInHierarchy) return;
            if (t.GameObject.GetComponent<Text>() is { } text && text.Value.Length > 0) texts.Add(($"{t.GameObject.Name} \"{text.Value}\"", Ink(text)));
            if (t.GameObject.GetComponent<Image>() is { } image && image.Sprite == UiArt.Track)
                gauges.Add((t.GameObject.Name, t.GameObject.GetComponent<RectTransform>()!.CanvasRect));
        });
        var faults = new List<string>();
        for (var i = 0; i < texts.Count; i++)
        {
            for (var j = i + 1; j < texts.Count; j++)
                if (Meet(texts[i].Ink, texts[j].Ink)) faults.Add($"{where}: {texts[i].Name} runs into {texts[j].Name}");
            foreach (var g in gauges)
                if (Meet(texts[i].Ink, g.Box)) faults.Add($"{where}: {texts[i].Name} is crossed by the gauge {g.Name}");
        }
        return faults;
    }

    [Theory]
    [MemberData(nameof(PanelTextTests.Scenes), MemberType = typeof(PanelTextTests))]
    public void No_panel_draws_a_text_over_another_of_its_texts_or_gauges(string scene, Language language)
    {
        using var words = PanelTextTests.In(language);
        using var game = new HeadlessGame(scene).AllowAnyWarnings();
        var canvas = SceneManager.AllObjects().First(o => o.GetComponent<Canvas>() != null).Transform;
        var faults = new List<string>();
        foreach (var (where, panel) in PanelTextTests.Panels(canvas)) faults.AddRange(Collisions(where, panel));
        Assert.True(faults.Count == 0, "Texts drawn over their neighbours:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// The cells and the finished combo's card with the game's own values: every memory's title (up to
    /// "はねる電子レンジ") drawn whole in its cell over "100%", every item's name over a big count, and each combo's
    /// name with the largest gains.
    /// </summary>
    [Theory]
    [MemberData(nameof(PanelTextTests.Languages), MemberType = typeof(PanelTextTests))]
    public void The_cells_and_the_combo_card_hold_their_longest_values_whole_and_apart(Language language)
    {
        using var words = PanelTextTests.In(language);
        using var game = new HeadlessGame("MainScene").AllowAnyWarnings();
        var canvas = SceneManager.AllObjects().First(o => o.GetComponent<Canvas>() != null).Transform;
        var faults = new List<string>();
        void Whole(string where, Text text)
        {
            if (!text.FitsWhole()) faults.Add($"{where}: \"{text.Value}\" is drawn as \"{text.ShownText()}\"");
        }

        var memories = MemoryDataFile.ForScene();
        var memoryCell = GameObject.Instantiate(MenuPanels.OmoideCellTemplate, canvas).GetComponent<OmoideListCellCR>()!;
        foreach (var m in memories)
        {
            m.InitOmoideData();
            memoryCell.UpdateInfo(m);
            memoryCell.Unlocked = true;
            memoryCell.TextRatio!.Value = MenuFormat.Percent(1f);
            Whole("OmoideListCell", memoryCell.TextName!);
            faults.AddRange(Collisions("OmoideListCell " + m.OmoideName, memoryCell.GameObject));
        }

        var itemCell = GameObject.Instantiate(MenuPanels.ItemCellTemplate, canvas).GetComponent<ItemListCellCR>()!;
        foreach (var e in ItemData.Entries)
        {
            itemCell.Name = e.ItemName;
            itemCell.Unlocked = true;
            itemCell.TextCount!.Value = "×" + MenuFormat.Count(99999);
            Whole("ItemListCell", itemCell.TextName!);
            faults.AddRange(Collisions("ItemListCell " + e.ItemName, itemCell.GameObject));
        }

        var ui = MainSceneCR.Instance!.Param.UIManager!;
        var card = GameObject.Instantiate(ui.DicTemplates[UIType.ComboDetail].Template, canvas).GetComponent<PanelComboDetailCR>()!;
        var most = Constants.GetSignedString(ComboDataFile.All.Max(c => Math.Max(c.Exp, Math.Max(c.HP, c.Event))));
        foreach (var c in ComboDataFile.All)
        {
            card.TextComboName!.Value = c.ComboName;
            card.TextComboDesc!.Value = c.ComboDescription;
            card.TextExp!.Value = card.TextHP!.Value = card.TextEvent!.Value = most;
            Whole("ComboDetail", card.TextComboName);
            faults.AddRange(Collisions("ComboDetail " + c.ComboName, card.GameObject));
        }
        Assert.True(faults.Count == 0, "Values cut short or drawn over their neighbours:\n" + string.Join("\n", faults));
    }
}
