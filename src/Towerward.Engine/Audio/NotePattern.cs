using System.Globalization;

namespace Towerward.Engine.Audio;

/// <summary>
/// The text notation of music patterns. Tokens are separated by spaces; each takes one step unless it says
/// otherwise:
/// <list type="bullet">
/// <item><c>C4</c>, <c>F#3</c>, <c>Bb2</c> — a note (letter, optional sharp or flat, octave; A4 is 440 Hz).</item>
/// <item><c>C4+E4+G4</c> — a chord.</item>
/// <item><c>x</c> — a hit at the instrument's own pitch (drums).</item>
/// <item><c>C4:3</c> — a note (or chord, or hit) lasting three steps.</item>
/// <item><c>C4?</c> — played softly (half weight); combine as <c>C4:2?</c>.</item>
/// <item><c>-</c> — the previous note lasts one step longer.</item>
/// <item><c>.</c> — one step of rest.</item>
/// <item><c>|</c> — a bar line, for the reader only.</item>
/// </list>
/// Mistakes are refused with the token and its place, since a silent wrong note is hard to hear in a mix.
/// </summary>
public static class NotePattern
{
    public const float SoftVelocity = 0.5f;

    /// <summary>The notes of a pattern and its length in steps.</summary>
    public static (List<NoteEvent> Notes, int Steps) Parse(string pattern)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        var notes = new List<NoteEvent>();
        var step = 0;
        var lastStart = -1;
        var index = 0;
        foreach (var token in pattern.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            index++;
            switch (token)
            {
                case "|": continue;
                case ".":
                    step++;
                    lastStart = -1;
                    continue;
                case "-":
                    if (lastStart < 0) throw Error(token, index, "a hold needs a note before it");
                    for (var i = lastStart; i < notes.Count; i++) notes[i] = notes[i] with { Steps = notes[i].Steps + 1 };
                    step++;
                    continue;
            }
            var body = token;
            var velocity = 1f;
            if (body.EndsWith('?'))
            {
                velocity = SoftVelocity;
                body = body[..^1];
            }
            var steps = 1;
            var colon = body.IndexOf(':');
            if (colon >= 0)
            {
                if (!int.TryParse(body[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out steps) || steps < 1)
                    throw Error(token, index, "the length after ':' must be a whole number of steps, 1 or more");
                body = body[..colon];
            }
            lastStart = notes.Count;
            foreach (var part in body.Split('+'))
                notes.Add(new NoteEvent(step, steps, part == "x" ? 0f : Frequency(part, token, index), velocity));
            step += steps;
        }
        return (notes, step);
    }

    /// <summary>Hertz of a note name such as A4 (440) or C#5.</summary>
    public static float Frequency(string note) => Frequency(note, note, 1);

    static float Frequency(string note, string token, int index)
    {
        if (note.Length < 2) throw Error(token, index, "a note is a letter A–G and an octave, such as C4");
        var semitone = char.ToUpperInvariant(note[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw Error(token, index, "a note starts with a letter A–G"),
        };
        var rest = note.AsSpan(1);
        if (rest.Length > 0 && rest[0] == '#') { semitone++; rest = rest[1..]; }
        else if (rest.Length > 0 && rest[0] == 'b') { semitone--; rest = rest[1..]; }
        if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var octave) || octave > 9)
            throw Error(token, index, "the octave must be a digit 0–9");
        var midi = (octave + 1) * 12 + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }

    static FormatException Error(string token, int index, string why) =>
        new($"Pattern token {index} '{token}': {why}.");
}
