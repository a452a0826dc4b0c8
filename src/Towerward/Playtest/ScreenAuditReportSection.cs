namespace Towerward.Playtest;

/// <summary>
/// The screen as a player reads it, checked after every frame: frames in which two visible ordinary panels
/// overlap (<c>ui_overlaps</c>), texts drawn at a size the font was not made for (<c>ui_texts_off_grid</c>) and
/// texts with a raw float in them (<c>ui_raw_numbers</c>) and, in English, texts with Japanese in them
/// (<c>untranslated_texts</c>), each text counted once; the first of each are logged by name.
/// </summary>
public sealed class ScreenAuditReportSection : IRunReportSection
{
    readonly HashSet<(string Panel, string Name)> offGrid = new();
    readonly HashSet<(string Panel, string Name)> rawNumbers = new();
    readonly HashSet<(UIType, UIType)> overlapPairs = new();
    readonly HashSet<string> untranslated = new(StringComparer.Ordinal);
    long overlapFrames;

    public void Sample()
    {
        var boxes = ScreenAudit.VisiblePanels(out var texts);
        foreach (var (panel, text) in texts)
        {
            var key = (panel, text.GameObject.Name);
            if (!ScreenRules.OnGrid(text.FontSize) && offGrid.Add(key))
                Log.Info($"Screen audit: \"{text.Value}\" ({panel}/{text.GameObject.Name}) is drawn at {text.FontSize} px, off the font's 16-dot grid.");
            if (ScreenRules.HasRawNumber(text.Value) && rawNumbers.Add(key))
                Log.Info($"Screen audit: \"{text.Value}\" ({panel}/{text.GameObject.Name}) shows a raw number.");
            if (Tr.IsEnglish && Tr.HasJapanese(text.Value) && text.GetComponent<ShownInItsOwnLanguage>() == null && untranslated.Add(text.Value))
                Log.Info($"Screen audit: \"{text.Value}\" ({panel}/{text.GameObject.Name}) is shown in Japanese in English mode.");
        }
        var overlapped = false;
        foreach (var (a, b) in ScreenAudit.Overlaps(boxes))
        {
            overlapped = true;
            if (overlapPairs.Add((a, b)))
                Log.Info($"Screen audit: {a} ({InkOf(boxes, a)}) and {b} ({InkOf(boxes, b)}) overlap (frame {Time.FrameCount}).");
        }
        if (overlapped) overlapFrames++;
    }

    static string InkOf(List<ScreenAudit.PanelBox> boxes, UIType type)
    {
        foreach (var b in boxes)
            if (b.Type == type) return $"{b.Ink.X:0},{b.Ink.Y:0} {b.Ink.Width:0}×{b.Ink.Height:0}";
        return "?";
    }

    public void Write(RunReportWriter writer)
    {
        writer.Add("ui_overlaps", overlapFrames);
        writer.Add("ui_overlap_pairs", overlapPairs.Count);
        writer.Add("ui_texts_off_grid", offGrid.Count);
        writer.Add("ui_raw_numbers", rawNumbers.Count);
        writer.Add("untranslated_texts", untranslated.Count);
    }
}
