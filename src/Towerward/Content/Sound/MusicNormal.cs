
namespace Towerward.Content.Sound;

/// <summary>
/// The walking music: A minor at an easy 84 beats, sixteen bars (about 46 s) that loop. A flute-like tune
/// over soft broken chords, a slow pad and the faint knock of footsteps; it leans sad but keeps walking.
/// </summary>
public static class MusicNormal
{
    const int Bar = 8; // eighth-note steps

    static readonly ChordChart Chart = new(
        "A3 C4 E4", "F3 A3 C4", "G3 C4 E4", "G3 B3 D4",
        "A3 C4 E4", "F3 A3 C4", "F3 A3 D4", "G#3 B3 E4",
        "F3 A3 C4", "G3 B3 D4", "G3 B3 E4", "A3 C4 E4",
        "F3 A3 D4", "G3 B3 D4", "G3 C4 E4", "G#3 B3 E4");

    static readonly string[] Roots = { "A2", "F2", "C3", "G2", "A2", "F2", "D3", "E2", "F2", "G2", "E2", "A2", "D3", "G2", "C3", "E2" };

    const string Melody =
        "E5:3 D5 C5:2 B4 C5 | A4:6 . . | G4 A4 C5:2 E5:3 D5 | D5:6 . . | " +
        "E5:3 D5 C5:2 D5 E5 | F5:4 E5:2 C5:2 | D5:3 C5 A4:2 C5 D5 | B4:6 . . | " +
        "C5:3 A4 F5:2 E5 D5 | D5:3 B4 G5:2 F5 E5 | E5:3 D5 B4:2 G4 B4 | A4:6 . . | " +
        "F4 A4 D5 F5 E5:2 D5:2 | D5:2 B4:2 G4:2 B4 D5 | E5:3 D5 C5:2 B4 C5 | B4:4 G#4:2 . .";

    public static Song Build()
    {
        var bass = string.Join(" | ", Array.ConvertAll(Roots, r => $"{r}:4 {r}:2? {Fifth(r)}:2"));
        return new Song("BGM_Normal", 84f, new[]
        {
            new SongChannel("melody", BandInstruments.Flute, Melody) { Gain = 0.55f, EchoSteps = 3, EchoFeedback = 0.3f },
            new SongChannel("arpeggio", BandInstruments.Pluck, Chart.Rhythm("0^ 1^ 2^ 1^? 0^ 1^? 2^ 1^?")) { Gain = 0.22f, EchoSteps = 3, EchoFeedback = 0.35f },
            new SongChannel("pad", BandInstruments.Pad, Chart.Held(Bar)) { Gain = 0.3f },
            new SongChannel("bass", BandInstruments.Bass, bass) { Gain = 0.5f },
            new SongChannel("steps", BandInstruments.Step, "x . x? . x . x? .") { Gain = 0.35f },
            new SongChannel("hat", BandInstruments.Hat, ". x? . x? . x? . x") { Gain = 0.06f },
        }) { StepsPerBeat = 2, Peak = 0.7f, Seed = 84 };
    }

    /// <summary>The note a fifth above a root, written as a note name (for the bass's second note).</summary>
    static string Fifth(string root) => root switch
    {
        "A2" => "E3", "F2" => "C3", "C3" => "G3", "G2" => "D3", "D3" => "A3", "E2" => "B2",
        _ => throw new ArgumentException($"No fifth written for {root}."),
    };
}
