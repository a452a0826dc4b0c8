namespace Towerward.Engine.Audio;

/// <summary>
/// One voice of a song: an instrument playing a pattern (see <see cref="NotePattern"/>), its share of the mix
/// and an echo measured in steps. A pattern shorter than the song repeats until the song ends.
/// </summary>
public sealed record SongChannel(string Name, Instrument Instrument, string Pattern)
{
    public float Gain { get; init; } = 1f;
    /// <summary>Steps between echoes (0: dry).</summary>
    public int EchoSteps { get; init; }
    public float EchoFeedback { get; init; }
}
