namespace Towerward.Engine.Audio;

/// <summary>
/// A piece of music for the sequencer: a tempo, a step size and channels. It renders into one clip whose end
/// runs straight into its beginning (tails and echoes that pass the end are folded onto the start), so it
/// loops without a seam.
/// </summary>
public sealed record Song(string Name, float Bpm, IReadOnlyList<SongChannel> Channels)
{
    /// <summary>Pattern steps per beat: 4 makes a step a sixteenth note, 2 an eighth.</summary>
    public int StepsPerBeat { get; init; } = 4;
    /// <summary>The loudest sample after levelling; with a <see cref="Loudness"/>, the most it may reach.</summary>
    public float Peak { get; init; } = 0.8f;
    /// <summary>The median loudness of its 100 ms windows in LUFS; NaN levels by <see cref="Peak"/> instead.</summary>
    public float Loudness { get; init; } = float.NaN;
    /// <summary>Seconds of one beat, so a fade can end on the music's own beat.</summary>
    public float BeatSeconds => 60f / Bpm;
    public int Seed { get; init; } = 1;

    public float StepSeconds => 60f / (Bpm * StepsPerBeat);
}
