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
        // Channels render one after the other into scratch buffers the song's channels share, and are added up in
        // channel order: the same samples however and wherever it runs, at the memory of one channel.
        var mix = new float[total];
        for (var c = 0; c < parsed.Count; c++)
        {
            var (channel, notes, steps) = parsed[c];
            var dry = RenderChannel(song, channel, c, notes, steps, songSteps, total);
            var wet = channel.EchoSteps > 0 && channel.EchoFeedback > 0f
                ? Echo(dry, total, (int)(channel.EchoSteps * stepSeconds * SfxSynth.SampleRate), Math.Clamp(channel.EchoFeedback, 0f, 0.9f))
                : dry;
            var gain = channel.Gain;
            for (var i = 0; i < total; i++) mix[i] += wet[i] * gain;
        }
        SfxSynth.RemoveOffsetLoop(mix);
        if (float.IsNaN(song.Loudness)) SfxSynth.LevelLoop(mix, song.Peak);
        else
        {
            // Weighed into the channels' scratch, done with by now: a song's length of memory less at its peak.
            var scale = MathF.Pow(10f, (float)(song.Loudness - Loudness.MedianMomentary(mix, SfxSynth.SampleRate, true, scratchLong)) / 20f);
            var max = 0f;
            foreach (var v in mix) max = MathF.Max(max, MathF.Abs(v));
            if (max * scale > song.Peak) scale = song.Peak / max;
            for (var i = 0; i < mix.Length; i++) mix[i] *= scale;
        }
        // A song's scratch is as long as the song, tens of megabytes for the longest; kept for the next song it
        // would sit beside everything the thread makes after it, and the game makes only a few songs.
        scratchLong = null;
        scratchWet = null;
        scratchNotes = null;
        return mix;
    }

    [ThreadStatic] static float[]? scratchLong;
    [ThreadStatic] static float[]? scratchWet;
    // The notes a channel renders once and adds at each place, end to end in one buffer that every channel of every
    // song on the thread reuses: as separate arrays they were megabytes of garbage a channel, each piece on the
    // large-object heap, and the process's peak memory while the music was made.
    [ThreadStatic] static float[]? scratchNotes;

    /// <summary>Lets a thread that is done rendering give its scratch memory back.</summary>
    public static void ReleaseScratch()
    {
        scratchLong = null;
        scratchWet = null;
        scratchNotes = null;
        Loudness.ReleaseScratch();
    }

    static float[] Scratch(ref float[]? buffer, int length)
    {
        if (buffer == null || buffer.Length < length) buffer = new float[length];
        else Array.Clear(buffer, 0, length);
        return buffer;
    }

    /// <summary>The most samples of rendered notes a channel keeps for reuse while it renders (16 MB).</summary>
    const int MaxReusedSamples = 4 << 20;

    /// <summary>The channel's dry samples: the first <paramref name="total"/> entries of a scratch buffer.</summary>
    static float[] RenderChannel(Song song, SongChannel channel, int channelIndex, List<NoteEvent> notes, int steps, int songSteps, int total)
    {
        // Rendered long, then the part past the end is folded onto the start: a note ringing over the loop
        // point keeps ringing in the next pass.
        var length = total + SfxSynth.SampleRate * 4;
        var longer = Scratch(ref scratchLong, length);
        if (steps == 0) return longer;
        var stepSeconds = song.StepSeconds;
        // A pitched note sounds the same wherever it falls (only noise draws on the note's own seed), so one
        // written again is rendered once and added at each place: the same sums as rendering each, far sooner.
        var rendered = new Dictionary<(SfxParams, float), (int Start, int Length)>();
        var kept = 0;
        var arena = scratchNotes ?? [];
        for (var start = 0; start < songSteps; start += steps)
        {
            foreach (var n in notes)
            {
                if (start + n.Step >= songSteps) continue;
                var seconds = n.Steps * stepSeconds;
                var tone = channel.Instrument.ToneFor(n.Frequency, seconds);
                var rng = unchecked((uint)(song.Seed * 31 + channelIndex * 7919 + (start + n.Step) * 104729)) | 1u;
                var offset = (int)MathF.Round((start + n.Step) * stepSeconds * SfxSynth.SampleRate);
                if (tone.Wave == SfxWave.Noise || offset >= length)
                {
                    SfxSynth.RenderTone(tone, longer, offset, n.Velocity, ref rng, length);
                    continue;
                }
                if (!rendered.TryGetValue((tone, n.Velocity), out var note))
                {
                    var count = Math.Max(1, (int)(SfxSynth.ToneLength(tone) * SfxSynth.SampleRate));
                    if (kept + count > MaxReusedSamples)
                    {
                        SfxSynth.RenderTone(tone, longer, offset, n.Velocity, ref rng, length);
                        continue;
                    }
                    if (kept + count > arena.Length)
                    {
                        var grown = new float[Math.Min(MaxReusedSamples, Math.Max(kept + count, 2 * arena.Length))];
                        arena.AsSpan(0, kept).CopyTo(grown);
                        arena = scratchNotes = grown;
                    }
                    note = (kept, count);
                    arena.AsSpan(kept, count).Clear();
                    SfxSynth.RenderTone(tone, arena, kept, n.Velocity, ref rng, kept + count);
                    rendered[(tone, n.Velocity)] = note;
                    kept += count;
                }
                var end = Math.Min(note.Length, length - offset);
                var from = arena.AsSpan(note.Start, end);
                var into = longer.AsSpan(offset, end);
                for (var i = 0; i < end; i++) into[i] += from[i];
            }
        }
        for (var i = total; i < length; i++) longer[i % total] += longer[i];
        return longer;
    }

    /// <summary>A feedback echo around the loop: two passes, so the echoes of the end sound again at the start.</summary>
    static float[] Echo(float[] dry, int n, int delay, float feedback)
    {
        var wet = Scratch(ref scratchWet, n);
        Array.Copy(dry, wet, n);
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
