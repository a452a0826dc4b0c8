namespace Towerward.Playtest;

/// <summary>
/// <c>--autoplay</c>: a steady player made of behaviours, one per part of the game, that take turns with one
/// finger. The host calls <see cref="BeforeFrame"/> before every step in place of reading a real pointer.
/// </summary>
public sealed class AutoplayBot
{
    readonly List<AutoplayBehaviour> behaviours;
    readonly AutoplayFinger finger = new();

    /// <summary>
    /// The bot's own dice, seeded from the run's seed. The bot never draws from the game's <see cref="Rand"/>: its
    /// touches are recorded, so a replay without the bot must find the game's sequence untouched.
    /// </summary>
    public static RandomStream Dice { get; private set; } = new(0);

    public AutoplayBot(IEnumerable<AutoplayBehaviour> behaviours)
    {
        Dice = new RandomStream(Rand.Seed ^ 0x5eed);
        this.behaviours = new List<AutoplayBehaviour>(behaviours);
        this.behaviours.Sort((a, b) => a.Priority.CompareTo(b.Priority));
    }

    /// <summary>The steady player of <c>--autoplay</c>.</summary>
    public static AutoplayBot Steady() => new(AutoplayBehaviours.Steady());

    /// <summary>The poor player of <c>--autoplay weak</c>: struck down in battles, then retrying.</summary>
    public static AutoplayBot Weak() => new(AutoplayBehaviours.Weak());

    /// <summary>
    /// The monkey of <c>--autoplay random</c>: random touches everywhere, except that it mashes and strokes when a
    /// rescue or the ending asks for it (random touches would leave those waiting for good).
    /// </summary>
    public static AutoplayBot Monkey() => new(new AutoplayBehaviour[] { new RescueBehaviour(), new MonkeyCallsBehaviour(), new MonkeyBehaviour() });

    public IReadOnlyList<AutoplayBehaviour> Behaviours => behaviours;

    /// <summary>Moves the finger for the frame about to run.</summary>
    public void BeforeFrame()
    {
        if (!finger.Busy)
        {
            var next = Time.FrameCount + 1;
            for (var i = 0; i < behaviours.Count; i++)
                if (behaviours[i].Act(finger, next)) break;
        }
        finger.Report();
    }
}

/// <summary>
/// The steady player's behaviours, one line per part of the game that needs a finger. A part that joins the
/// game adds its own here (shooting, rescues, its panels).
/// </summary>
public static class AutoplayBehaviours
{
    public static List<AutoplayBehaviour> Steady() => new()
    {
        new EndingBehaviour(),
        new RescueBehaviour(),
        new CommercialTimeBehaviour(),
        new PanelTapBehaviour(),
        new MemoryCardBehaviour(),
        new MenuBehaviour(),
        new BattleShootBehaviour(),
        new TargetShootBehaviour(),
        new ItemPickBehaviour(),
    };

    /// <summary>The steady player with a weak trigger finger.</summary>
    public static List<AutoplayBehaviour> Weak()
    {
        var list = Steady();
        var i = list.FindIndex(b => b is BattleShootBehaviour);
        list[i] = new WeakBattleBehaviour();
        return list;
    }
}
