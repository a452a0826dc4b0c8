using System.Text;

namespace Towerward.Content.Sound;

/// <summary>
/// Writes accompaniment patterns from a chord per bar, so the harmony of a piece is written once and the
/// bass, pad and broken chords all follow it. Chords are given as their notes, low to high ("A3 C4 E4").
/// </summary>
public sealed class ChordChart
{
    readonly string[][] bars;

    public ChordChart(params string[] chordPerBar)
    {
        bars = new string[chordPerBar.Length][];
        for (var i = 0; i < chordPerBar.Length; i++)
            bars[i] = chordPerBar[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
    }

    public int Bars => bars.Length;

    /// <summary>The whole chord held for the bar.</summary>
    public string Held(int stepsPerBar) => Each(chord => $"{string.Join('+', chord)}:{stepsPerBar}");

    /// <summary>
    /// A rhythm over each bar's notes: the template's tokens are written as they are, except that a digit
    /// stands for that note of the chord (0 the lowest), ^ raises it an octave and _ lowers it one, and
    /// c stands for the whole chord. "0:4 2:2 0^:2" is root, fifth, octave.
    /// </summary>
    public string Rhythm(string template) => Each(chord =>
    {
        var sb = new StringBuilder();
        foreach (var token in template.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (sb.Length > 0) sb.Append(' ');
            sb.Append(Expand(token, chord));
        }
        return sb.ToString();
    });

    string Each(Func<string[], string> bar)
    {
        var sb = new StringBuilder();
        foreach (var chord in bars)
        {
            if (sb.Length > 0) sb.Append(" | ");
            sb.Append(bar(chord));
        }
        return sb.ToString();
    }

    static string Expand(string token, string[] chord)
    {
        if (token.Length == 0) return token;
        var head = token[0];
        string note;
        var rest = 1;
        if (head == 'c') note = string.Join('+', chord);
        else if (char.IsAsciiDigit(head))
        {
            note = chord[(head - '0') % chord.Length];
            while (rest < token.Length && (token[rest] == '^' || token[rest] == '_'))
            {
                note = Shift(note, token[rest] == '^' ? 1 : -1);
                rest++;
            }
        }
        else return token;
        return note + token[rest..];
    }

    static string Shift(string note, int octaves)
    {
        var digits = note.Length - 1;
        while (digits > 0 && char.IsAsciiDigit(note[digits - 1])) digits--;
        var octave = int.Parse(note.AsSpan(digits), System.Globalization.CultureInfo.InvariantCulture) + octaves;
        return note[..digits] + octave.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
