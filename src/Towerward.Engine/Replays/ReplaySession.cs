using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Towerward.Engine.Replays;

/// <summary>
/// Records a run's input, or plays a recorded one back, at the one place every frame begins
/// (<see cref="GameLoop.Step"/>): the time that passed and what reached <see cref="Input"/>. With the same seed,
/// the same save and the same frames, the game plays the same run, in the window or headless. While a replay
/// plays, the host stops reporting the real mouse and keyboard.
/// </summary>
public static class ReplaySession
{
    static TextWriter? writer;
    static ReplayFile? playing;
    static IEnumerator<ReplayFrame>? playingFrames;
    static int frame;
    static float lastDelta = float.NaN;
    static readonly (bool Down, Vector2 Position)[] lastPointers = new (bool, Vector2)[Input.MaxFingers];
    static readonly List<Keys> lastHeld = new();
    static (bool Visible, Vector2 Position) lastCursor;
    static readonly ReplayFrame scratch = new();

    /// <summary>When the recorded run began by the wall clock; the clock of a recorded or replayed run counts from it.</summary>
    public static DateTime? ClockStart { get; private set; }

    public static bool Recording => writer != null;
    public static bool Playing => playing != null;
    /// <summary>Frames recorded or played so far.</summary>
    public static int Frame => frame;
    /// <summary>True once a replay has played its last frame: the host ends the run there.</summary>
    public static bool Finished => playing != null && frame >= playing.FrameCount;
    public static ReplayFile? Current => playing;

    /// <summary>Starts writing a replay: the header now, one line per change from the next frame on.</summary>
    public static void StartRecording(TextWriter output, ReplayFile header)
    {
        Stop();
        writer = output;
        if (!header.Options.ContainsKey(ClockOption)) header.Options[ClockOption] = WallClock.Machine.ToString("O", System.Globalization.CultureInfo.InvariantCulture);
        ClockStart = ParseClock(header.Options[ClockOption]);
        header.WriteHeader(output);
        output.Flush();
        frame = 0;
        lastDelta = 1f / 60f;
        Array.Clear(lastPointers);
        lastHeld.Clear();
        lastCursor = default;
    }

    public static void StartPlayback(ReplayFile file)
    {
        Stop();
        playing = file;
        playingFrames = file.PlayFrames().GetEnumerator();
        frame = 0;
        ClockStart = file.Options.TryGetValue(ClockOption, out var clock) ? ParseClock(clock) : null;
        Array.Clear(lastPointers);
        lastHeld.Clear();
        lastCursor = default;
    }

    /// <summary>Ends a recording with its closing line (a replay without one was cut off) or stops playing.</summary>
    public static void Stop()
    {
        if (writer != null)
        {
            try
            {
                ReplayFile.WriteEnd(writer, frame);
                writer.Dispose();
            }
            catch (IOException e)
            {
                Log.Warning($"Replay: the recording could not be finished ({e.Message}).");
            }
            writer = null;
        }
        playing = null;
        playingFrames?.Dispose();
        playingFrames = null;
        frame = 0;
        ClockStart = null;
    }

    const string ClockOption = "wall_clock_start";

    static DateTime? ParseClock(string text) =>
        DateTime.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.RoundtripKind, out var t) ? t : null;

    /// <summary>Called first thing in a frame with the host's time; returns the time the frame will use.</summary>
    internal static float OnFrame(float rawDelta)
    {
        if (playing != null)
        {
            if (frame >= playing.FrameCount || playingFrames == null || !playingFrames.MoveNext()) return rawDelta;
            var f = playingFrames.Current;
            frame++;
            foreach (var (id, down, position) in f.Pointers) lastPointers[id] = (down, position);
            if (f.Cursor is { } cursor) lastCursor = cursor;
            if (f.Held != null)
            {
                lastHeld.Clear();
                lastHeld.AddRange(f.Held);
            }
            // The whole recorded state goes in every frame, so nothing the host reports can leak in.
            Input.ApplyReplayFrame(lastPointers, f.Cancels, f.Presses, lastHeld, f.Wheel, lastCursor);
            return f.Delta;
        }
        if (writer == null) return rawDelta;

        scratch.Delta = rawDelta;
        scratch.Pointers.Clear();
        scratch.Cancels.Clear();
        scratch.Presses.Clear();
        scratch.Held = null;
        scratch.Wheel = 0f;
        scratch.Cursor = null;
        Input.CaptureReplayFrame(scratch, lastPointers, lastHeld, ref lastCursor);
        try
        {
            ReplayFile.WriteFrame(writer, frame, scratch, lastDelta);
            // Whole frames reach the disk often, so a run that crashes leaves a replay that shows the crash.
            if (frame % 30 == 0) writer.Flush();
        }
        catch (IOException e)
        {
            // A full disk or a vanished folder ends the recording, never the game.
            Log.Warning($"Replay: recording stopped at frame {frame} ({e.Message}).");
            try { writer.Dispose(); } catch (IOException) { }
            writer = null;
        }
        lastDelta = rawDelta;
        frame++;
        return rawDelta;
    }
}
