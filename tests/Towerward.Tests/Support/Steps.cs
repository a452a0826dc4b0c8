namespace Towerward.Tests.Support;

/// <summary>
/// A long scene test written as labelled steps over a headless game. Each step runs at once; when one fails,
/// the failure names it, its number and the frame it broke at, and lists the steps that passed before it, so a
/// broken battle or rescue says where it broke rather than which line of a long method.
/// </summary>
public sealed class Steps
{
    readonly HeadlessGame game;
    readonly List<string> passed = new();

    public Steps(HeadlessGame game) => this.game = game;

    /// <summary>Does something to the game (a tap, a change to the save) and checks nothing.</summary>
    public Steps Do(string label, Action action) => Step(label, action);

    /// <summary>Runs a fixed number of frames.</summary>
    public Steps Run(string label, int frames) => Step(label, () => game.Run(frames));

    /// <summary>Runs until <paramref name="condition"/> holds, failing after <paramref name="maxFrames"/> frames.</summary>
    public Steps Until(string label, Func<bool> condition, int maxFrames) =>
        Step(label, () => game.RunUntil(condition, maxFrames, label));

    /// <summary>Checks the game as it stands; <paramref name="detail"/> says what it saw.</summary>
    public Steps Check(string label, Func<bool> holds, Func<string>? detail = null) =>
        Step(label, () =>
        {
            if (!holds()) throw new StepCheckException(detail?.Invoke() ?? "it did not hold");
        });

    /// <summary>An xunit assertion (or any code that throws) as a labelled step.</summary>
    public Steps Assert(string label, Action assertions) => Step(label, assertions);

    Steps Step(string label, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            var before = passed.Count == 0 ? "none" : string.Join(" → ", passed);
            throw new StepFailedException($"Step {passed.Count + 1} \"{label}\" failed at frame {game.Frame}: {e.Message}\n  steps passed: {before}", e);
        }
        passed.Add(label);
        return this;
    }
}

public sealed class StepFailedException(string message, Exception inner) : Exception(message, inner);

public sealed class StepCheckException(string message) : Exception(message);
