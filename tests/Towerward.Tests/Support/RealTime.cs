using Xunit.Abstractions;

namespace Towerward.Tests.Support;

/// <summary>
/// Tests of the program in real time: a real window that a window manager and xdotool drive by the clock, a sound
/// device that plays as the clock goes. Seconds stand for frames in them, so a machine busy with other game windows
/// would stretch what they measure. Their collection runs first, and while it runs no other test starts the game
/// (<see cref="GameProcess.Run"/> waits for it); the tests in this process go on beside it. A test here says so to
/// <see cref="GameProcess.Run"/> (<c>realTime: true</c>), or it would wait for itself.
/// </summary>
[CollectionDefinition(Name)]
public sealed class RealTime : ICollectionFixture<RealTime.Machine>
{
    public const string Name = "real time";

    /// <summary>Held from the collection's first test to its last.</summary>
    public sealed class Machine : IDisposable
    {
        public Machine() => Windows.EnterAlone();

        public void Dispose() => Windows.ExitAlone();
    }

    /// <summary>
    /// Game processes run side by side, or one holder has the machine alone. Not a ReaderWriterLockSlim: the fixture
    /// that takes the machine may be disposed on another thread than the one that made it.
    /// </summary>
    internal static class Windows
    {
        static readonly object gate = new();
        static int open;
        static bool alone;
        static int waitingAlone;

        public static void EnterShared()
        {
            lock (gate)
            {
                // A holder waiting for the machine goes first, so a stream of windows cannot keep it waiting.
                while (alone || waitingAlone > 0) Monitor.Wait(gate);
                open++;
            }
        }

        public static void ExitShared()
        {
            lock (gate)
            {
                open--;
                Monitor.PulseAll(gate);
            }
        }

        public static void EnterAlone()
        {
            lock (gate)
            {
                waitingAlone++;
                while (alone || open > 0) Monitor.Wait(gate);
                waitingAlone--;
                alone = true;
            }
        }

        public static void ExitAlone()
        {
            lock (gate)
            {
                alone = false;
                Monitor.PulseAll(gate);
            }
        }
    }
}

/// <summary>
/// The real-time collection first (it holds back the windows, so it should not wait for them to end), then the tests
/// that play in this process (the longest chain of tests that must run one after another), then the rest by name.
/// </summary>
public sealed class RealTimeFirst : ITestCollectionOrderer
{
    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(c => c.DisplayName == RealTime.Name ? 0 : c.CollectionDefinition == null && c.DisplayName.StartsWith("Test collection for", StringComparison.Ordinal) ? 1 : 2)
            .ThenBy(c => c.DisplayName, StringComparer.Ordinal);
}
