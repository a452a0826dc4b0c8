
namespace Towerward.Content.Sound;

/// <summary>
/// The walking music: A minor at an easy 84 beats, a flute-like tune over soft broken chords, a slow pad and the
/// faint knock of footsteps; it leans sad but keeps walking. Thirty-two bars (about 91 s) that loop, so a long
/// road does not hear one tune over and over: the tune (sixteen bars), then a calmer second section in which the
/// broken chords rest for four bars, and the tune's second half again with a bell answering it, the broken chords
/// climbing another way and the bass walking in quarters. The footsteps and hat fill every fourth bar, more at the
/// end of a section, and the hat first comes in on the fifth bar.
/// </summary>
public static class MusicNormal
{
    const int Bar = 8; // eighth-note steps
    const string RestBar = ". . . . . . . .";

    static readonly string[] TuneChords =
    {
        "A3 C4 E4", "F3 A3 C4", "G3 C4 E4", "G3 B3 D4",
        "A3 C4 E4", "F3 A3 C4", "F3 A3 D4", "G#3 B3 E4",
        "F3 A3 C4", "G3 B3 D4", "G3 B3 E4", "A3 C4 E4",
        "F3 A3 D4", "G3 B3 D4", "G3 C4 E4", "G#3 B3 E4",
    };

    static readonly string[] SecondChords = { "F3 A3 C4", "G3 B3 D4", "E3 G3 B3", "A3 C4 E4", "D3 F3 A3", "G3 B3 D4", "C3 E3 G3", "E3 G#3 B3" };

    static readonly string[] TuneRoots = { "A2", "F2", "C3", "G2", "A2", "F2", "D3", "E2", "F2", "G2", "E2", "A2", "D3", "G2", "C3", "E2" };
    static readonly string[] SecondRoots = { "F2", "G2", "E2", "A2", "D3", "G2", "C3", "E2" };

    static readonly string[] Tune =
    {
        "E5:3 D5 C5:2 B4 C5", "A4:6 . .", "G4 A4 C5:2 E5:3 D5", "D5:6 . .",
        "E5:3 D5 C5:2 D5 E5", "F5:4 E5:2 C5:2", "D5:3 C5 A4:2 C5 D5", "B4:6 . .",
        "C5:3 A4 F5:2 E5 D5", "D5:3 B4 G5:2 F5 E5", "E5:3 D5 B4:2 G4 B4", "A4:6 . .",
        "F4 A4 D5 F5 E5:2 D5:2", "D5:2 B4:2 G4:2 B4 D5", "E5:3 D5 C5:2 B4 C5", "B4:4 G#4:2 . .",
    };

    /// <summary>The second section: lower and slower-moving, over its own chords.</summary>
    static readonly string[] Second =
    {
        "A4:4 C5:2 A4:2", "B4:4 D5:2 B4:2", "G4:3 A4 B4:2 E5:2", "C5:6 . .",
        "D5:3 C5 A4:2 F4:2", "G4:3 A4 B4:2 D5:2", "E5:4 D5:2 C5:2", "B4:4 G#4:2 E4:2",
    };

    /// <summary>The bell that answers the tune's second half when it comes back.</summary>
    static readonly string[] Answer =
    {
        "C6:4? A5:4?", "D6:4? B5:4?", "E6:4? B5:4?", "A5:8?",
        "F6:4? D6:4?", "D6:4? B5:4?", "E6:4? G5:4?", "G#5:4? B5:4?",
    };

    /// <summary>Bars of the whole piece: the tune, the second section, the tune's second half.</summary>
    const int Bars = 32;
    const int SecondStart = 16;
    const int ReturnStart = 24;

    static T[] Form<T>(T[] tune, T[] second) => [.. tune, .. second, .. tune[8..]];

    public static Song Build()
    {
        var chart = new ChordChart(Form(TuneChords, SecondChords));
        var roots = Form(TuneRoots, SecondRoots);
        var bass = string.Join(" | ", roots.Select((r, bar) => bar >= ReturnStart ? $"{r}:2 {r}:2? {Fifth(r)}:2 {r}:2?" : $"{r}:4 {r}:2? {Fifth(r)}:2"));
        // The broken chords rest for the first half of the second section, and climb another way when the tune returns.
        var returning = chart.Rhythm("0^ 2^ 1^ 2^? 0^^ 2^? 1^ 2^?").Split('|', StringSplitOptions.TrimEntries);
        var arpeggio = EachBar(chart.Rhythm("0^ 1^ 2^ 1^? 0^ 1^? 2^ 1^?"), (bar, written) =>
            bar is >= SecondStart and < SecondStart + 4 ? RestBar : bar >= ReturnStart ? returning[bar] : written);
        var answer = string.Join(" | ", Enumerable.Range(0, Bars).Select(bar => bar >= ReturnStart ? Answer[bar - ReturnStart] : RestBar));
        var steps = string.Join(" | ", Enumerable.Range(0, Bars).Select(bar => (bar + 1) % 8 == 0 ? "x . x? x? x . x x?" : (bar + 1) % 4 == 0 ? "x . x? . x x? x? x?" : "x . x? . x . x? ."));
        var hat = string.Join(" | ", Enumerable.Range(0, Bars).Select(bar =>
            bar < 4 ? RestBar
            : bar == SecondStart - 1 || bar == Bars - 1 ? ". x? . x? x x? x x"
            : bar is >= SecondStart and < ReturnStart ? "x? . x? x? x? . x? x"
            : ". x? . x? . x? . x"));
        return new Song("BGM_Normal", 84f, new[]
        {
            new SongChannel("melody", BandInstruments.Flute, string.Join(" | ", Form(Tune, Second))) { Gain = 0.55f, EchoSteps = 3, EchoFeedback = 0.3f },
            new SongChannel("arpeggio", BandInstruments.Pluck, arpeggio) { Gain = 0.22f, EchoSteps = 3, EchoFeedback = 0.35f },
            new SongChannel("pad", BandInstruments.Pad, chart.Held(Bar)) { Gain = 0.3f },
            new SongChannel("bass", BandInstruments.Bass, bass) { Gain = 0.5f },
            new SongChannel("answer", BandInstruments.Bell, answer) { Gain = 0.2f, EchoSteps = 3, EchoFeedback = 0.3f },
            new SongChannel("steps", BandInstruments.Step, steps) { Gain = 0.35f },
            new SongChannel("hat", BandInstruments.Hat, hat) { Gain = 0.06f },
        })
        {
            StepsPerBeat = 2, Peak = 0.7f, Seed = 84,
        };
    }

    /// <summary>A pattern written bar by bar (bars split at "|"), each bar given to <paramref name="bar"/> to keep or replace.</summary>
    static string EachBar(string pattern, Func<int, string, string> bar)
    {
        var bars = pattern.Split('|', StringSplitOptions.TrimEntries);
        for (var i = 0; i < bars.Length; i++) bars[i] = bar(i, bars[i]);
        return string.Join(" | ", bars);
    }

    /// <summary>The note a fifth above a root, written as a note name (for the bass's second note).</summary>
    static string Fifth(string root) => root switch
    {
        "A2" => "E3",
        "F2" => "C3",
        "C3" => "G3",
        "G2" => "D3",
        "D3" => "A3",
        "E2" => "B2",
        _ => throw new ArgumentException($"No fifth written for {root}."),
    };
}
