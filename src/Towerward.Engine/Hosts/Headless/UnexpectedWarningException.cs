namespace Towerward.Engine.Hosts.Headless;

/// <summary>A headless run said something was wrong and the test did not expect it.</summary>
public sealed class UnexpectedWarningException : Exception
{
    public UnexpectedWarningException(IReadOnlyList<(Log.Level Level, string Message)> said)
        : base("The game logged what the test did not expect (call ExpectWarnings with a fragment if the test provokes it):"
               + string.Concat(said.Take(12).Select(m => $"\n  [{m.Level}] {m.Message}"))
               + (said.Count > 12 ? $"\n  … and {said.Count - 12} more" : ""))
    {
    }
}
