namespace Towerward.UI;

/// <summary>
/// Sets a short title that is too wide for its line on two, broken where a reader would break it: where the
/// script changes ("そろえる" / "遊び", "金色の" / "ドローン") or after "の" ("塔のうえの" / "ふたり"), at a space
/// between words ("The letter" / "nobody read", the space itself dropped), never inside a word, never before a
/// mark that may not begin a line nor after one that may not end it, and as evenly as the breaks allow. A title
/// with no such place is left to the label's own wrapping.
/// </summary>
public static class TitleBreak
{
    enum Script { Kanji, Hiragana, Katakana, Other }

    static Script Of(char c) => c switch
    {
        >= '\u3041' and <= '\u309F' => Script.Hiragana,
        >= '\u30A0' and <= '\u30FF' => Script.Katakana,
        >= '\u4E00' and <= '\u9FFF' or '々' => Script.Kanji,
        _ => Script.Other,
    };


    /// <summary>
    /// <paramref name="title"/> as it is, when <paramref name="measure"/> finds it no wider than
    /// <paramref name="width"/>; else with a "\n" at the best break that lets both lines fit, if there is one.
    /// </summary>
    public static string TwoLines(string title, float width, Func<string, float> measure)
    {
        ArgumentNullException.ThrowIfNull(measure);
        if (string.IsNullOrEmpty(title) || title.Contains('\n') || measure(title) <= width) return title ?? "";
        string? best = null;
        var bestSpread = float.MaxValue;
        for (var i = 1; i < title.Length; i++)
        {
            var before = title[i - 1];
            var after = title[i];
            string first, second;
            if (after == ' ')
            {
                // A space is where words part: it ends neither line.
                first = title[..i].TrimEnd();
                second = title[(i + 1)..].TrimStart();
                if (first.Length == 0 || second.Length == 0 || before == ' ') continue;
            }
            else
            {
                if (before == ' ' || char.IsSurrogate(after) || TextLayout.NoLineStart.Contains(after) || TextLayout.NoLineEnd.Contains(before)) continue;
                if (Of(before) == Of(after) && before != 'の') continue;
                first = title[..i];
                second = title[i..];
            }
            var left = measure(first);
            var right = measure(second);
            if (left > width || right > width) continue;
            var spread = MathF.Abs(left - right);
            if (spread < bestSpread)
            {
                best = first + "\n" + second;
                bestSpread = spread;
            }
        }
        return best ?? title;
    }

    /// <summary>The title set for <paramref name="label"/>: its font and size, its box's width less its outline.</summary>
    public static string TwoLines(string title, Text label)
    {
        ArgumentNullException.ThrowIfNull(label);
        var outline = label.OutlineColor.HasValue ? 2f * label.OutlineWidth : 0f;
        var rect = label.RectTransform?.Rect ?? default;
        label.UpdateLayout(rect);
        var width = rect.Width - outline;
        return TwoLines(title, width, s => label.Layout.MeasureString(s));
    }
}
