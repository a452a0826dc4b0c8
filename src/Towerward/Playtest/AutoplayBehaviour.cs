namespace Towerward.Playtest;

/// <summary>
/// One thing the bot knows how to do in one part of the game. Behaviours only look at the game and move the
/// finger: they never call a rule, so whatever they manage a player could manage too.
/// </summary>
public abstract class AutoplayBehaviour
{
    /// <summary>Lower goes first: a behaviour that must not wait (a rescue, a panel that blocks play) asks before one that can.</summary>
    public virtual int Priority => 100;

    /// <summary>
    /// Called every frame while the finger is free, in order of priority. Queue a gesture on the finger and
    /// return true to take it; return false to let the next behaviour look.
    /// </summary>
    public abstract bool Act(AutoplayFinger finger, int frame);
}
