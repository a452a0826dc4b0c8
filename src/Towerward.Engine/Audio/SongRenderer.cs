namespace Towerward.Engine.Audio;

/// <summary>Renders a <see cref="Song"/> into loopable samples.</summary>
public static class SongRenderer
{
    /// <summary>Length of the song in steps: its longest channel.</summary>
    public static int Steps(Song song)
    {
        var steps = 0;
        foreach (var c in song.Channels) steps = Math.Max(steps, NotePattern.Parse(c.Pattern).Steps);
        return steps;
    }

    public static float[] Render(Song song)
    {
        ArgumentNullException.ThrowIfNull(song);
        if (song.Bpm <= 0f || song.StepsPerBeat <= 0) throw new ArgumentException($"Song {song.Name}: tempo and steps per beat must be positive.");
        var parsed = new List<(SongChannel Channel, List<NoteEvent> Notes, int Steps)>();
        var songSteps = 0;
        foreach (var c in song.Channels)
        {
            var (notes, steps) = NotePattern.Parse(c.Pattern);
            parsed.Add((c, notes, steps));
            songSteps = Math.Max(songSteps, steps);
        }
        if (songSteps == 0) throw new ArgumentException($"Song {song.Name} has no steps.");

        var stepSeconds = song.StepSeconds;
        var total = (int)MathF.Round(songSteps * stepSeconds * SfxSynth.SampleRate);
        // Channels render side by side on the thread pool; each has its own noise seed and buffer, and they are
        // added up in channel order afterwards, so the result is the same however the threads fall.
        var rendered = new float[parsed.Count][];
        Parallel.For(0, parsed.Count, c =>
        {
            var (channel, notes, steps) = parsed[c];
            var dry = RenderChannel(song, channel, c, notes, steps, songSteps, total);
            rendered[c] = channel.EchoSteps > 0 && channel.EchoFeedback > 0f
                ? Echo(dry, (int)(channel.EchoSteps * stepSeconds * SfxSynth.SampleRate), Math.Clamp(channel.EchoFeedback, 0f, 0.9f))
                : dry;
        });
        var mix = new float[total];
        for (var c = 0; c < parsed.Count; c++)
        {
            var gain = parsed[c].Channel.Gain;
            var wet = rendered[c];
            for (var i = 0; i < total; i++) mix[i] += wet[i] * gain;
        }
        SfxSynth.LevelLoop(mix, song.Peak);
        return mix;
    }

    static float[] RenderChannel(Song song, SongChannel channel, int channelIndex, List<NoteEvent> notes, int steps, int songSteps, int total)
    {
        // Rendered long, then the part past the end is folded onto the start: a note ringing over the loop
        // point keeps ringing in the next pass.
        if (steps == 0) return new float[total];
        var longer = new float[total + SfxSynth.SampleRate * 4];
        var stepSeconds = song.StepSeconds;
        for (var start = 0; start < songSteps; start += steps)
        {
            foreach (var n in notes)
            {
                if (start + n.Step >= songSteps) continue;
                var seconds = n.Steps * stepSeconds;
                var tone = channel.Instrument.ToneFor(n.Frequency, seconds);
                var rng = unchecked((uint)(song.Seed * 31 + channelIndex * 7919 + (start + n.Step) * 104729)) | 1u;
                var offset = (int)MathF.Round((start + n.Step) * stepSeconds * SfxSynth.SampleRate);
                SfxSynth.RenderTone(tone, longer, offset, n.Velocity, ref rng);
            }
        }
        var dry = new float[total];
        for (var i = 0; i < longer.Length; i++) dry[i % total] += longer[i];
        return dry;
    }

    /// <summary>A feedback echo around the loop: two passes, so the echoes of the end sound again at the start.</summary>
    static float[] Echo(float[] dry, int delay, float feedback)
    {
        var n = dry.Length;
        var wet = (float[])dry.Clone();
        if (delay <= 0 || delay >= n) return wet;
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < n; i++)
            {
                var back = i - delay;
                if (back < 0) back += n;
                wet[i] = dry[i] + feedback * wet[back];
            }
        return wet;
    }
}
