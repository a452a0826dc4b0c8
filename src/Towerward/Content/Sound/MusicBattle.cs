
namespace Towerward.Content.Sound;

/// <summary>
/// The battle music: E minor at 150 beats in sixteenth notes, sixteen bars (about 26 s) that loop. Driving
/// octave bass, a kick and snare, off-beat stabs, a ticking arpeggio and an urgent square lead.
/// </summary>
public static class MusicBattle
{
    static readonly ChordChart Chart = new(
        "E3 G3 B3", "E3 G3 B3", "E3 G3 C4", "F#3 A3 D4",
        "E3 G3 B3", "E3 G3 B3", "E3 G3 C4", "F#3 B3 D#4",
        "E3 A3 C4", "E3 A3 C4", "E3 G3 C4", "F#3 A3 D4",
        "E3 G3 B3", "E3 G3 C4", "F#3 B3 D#4", "F#3 B3 D#4");

    static readonly string[] Roots = { "E2", "E2", "C2", "D2", "E2", "E2", "C2", "B1", "A1", "A1", "C2", "D2", "E2", "C2", "B1", "B1" };

    const string Melody =
        "E5:4 B4:2 E5:2 G5:4 F#5:2 E5:2 | D5:4 E5:4 B4:8 | C5:4 E5:2 G5:2 A5:4 G5:2 E5:2 | F#5:6 E5:2 D5:4 A4:4 | " +
        "E5:4 B4:2 E5:2 G5:4 A5:2 B5:2 | B5:4 A5:2 G5:2 E5:8 | E5:2 G5:2 C6:4 B5:4 G5:4 | F#5:8 D#5:4 B4:4 | " +
        "A4:2 C5:2 E5:4 A5:4 G5:2 E5:2 | D5:4 E5:4 C5:4 A4:4 | G4:2 C5:2 E5:4 G5:4 E5:2 C5:2 | F#5:4 A5:4 D6:4 C6:2 A5:2 | " +
        "B5:6 G5:2 E5:4 B4:4 | C5:4 E5:4 G5:4 E5:4 | F#5:4 D#5:4 B4:4 F#5:4 | D#5:8 F#5:4 B5:4";

    public static Song Build()
    {
        var bass = string.Join(" | ", Array.ConvertAll(Roots, r => $"{r}:2 {r}:2? {Up(r)}:2 {r}:2 {r}:2? {Up(r)}:2 {r}:2 {Up(r)}:2?"));
        return new Song("BGM_Battle", 150f, new[]
        {
            new SongChannel("lead", BandInstruments.Lead, Melody) { Gain = 0.32f, EchoSteps = 3, EchoFeedback = 0.2f },
            new SongChannel("ticker", BandInstruments.Ticker, Chart.Rhythm("0^ 1^ 2^ 1^ 0^^? 2^ 1^ 2^ 0^ 1^ 2^ 1^ 0^^? 2^ 1^ 2^?")) { Gain = 0.12f },
            new SongChannel("stabs", BandInstruments.Stab, Chart.Rhythm(". . c:2 . . c:2 . . c:2 . . c:2")) { Gain = 0.28f },
            new SongChannel("bass", BandInstruments.DriveBass, bass) { Gain = 0.5f },
            new SongChannel("kick", BandInstruments.Kick, "x . . . . . x . x . . . . . x? .") { Gain = 0.55f },
            new SongChannel("snare", BandInstruments.Snare, ". . . . x . . . . . . . x . . x?") { Gain = 0.3f },
            new SongChannel("hat", BandInstruments.Hat, "x x? x x? x x? x x? x x? x x? x x? x x?") { Gain = 0.08f },
        })
        {
            StepsPerBeat = 4, Peak = 0.75f, Seed = 150,
        };
    }

    /// <summary>The root an octave up (the bass jumps between the two).</summary>
    static string Up(string root) => root[..^1] + (char)(root[^1] + 1);
}
