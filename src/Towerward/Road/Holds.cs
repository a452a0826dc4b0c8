using System.Text;

namespace Towerward.Road;

/// <summary>What a hold keeps stopped while it is alive. Nothing held means the road plays freely.</summary>
[Flags]
public enum Held
{
    None = 0,
    /// <summary>The panel gate is closed (<see cref="UIManager.AllowShowUI"/> false).</summary>
    Panels = 1 << 0,
    /// <summary>Item touches are off (<see cref="TouchDetectorCR.TouchEnable"/> false).</summary>
    Touch = 1 << 1,
    /// <summary>The gun is off (<see cref="ShootingCR.AllowShooting"/> false).</summary>
    Shooting = 1 << 2,
    /// <summary>The commercial-time button may not come up.</summary>
    AdOffer = 1 << 3,
    /// <summary>Fever time stands still.</summary>
    Fever = 1 << 4,
    /// <summary>The combo offers do not count down.</summary>
    CountDown = 1 << 5,
    /// <summary>Drones and microwaves are frozen.</summary>
    Targets = 1 << 6,
    /// <summary>The labels of the trash on the road are hidden.</summary>
    Labels = 1 << 7,
    /// <summary>The road stands (ground speed 0).</summary>
    Walk = 1 << 8,
    /// <summary>Her animation and the clouds stand still.</summary>
    Motion = 1 << 9,

    /// <summary>What pausing the road stops.</summary>
    Road = Labels | Walk | Motion | Targets,
    /// <summary>What a celebration stops while she poses.</summary>
    Play = Touch | Shooting | AdOffer | Fever | CountDown,
    /// <summary>Everything but the gate and the road: the controls of a screen that takes the game over.</summary>
    Controls = Play | Targets | Labels,
}

/// <summary>Who holds the road. One name is one hold; taking a name already alive changes what it holds.</summary>
public enum HoldName
{
    Opening,
    Pause,
    Menu,
    LevelUp,
    NewItem,
    MemoryReaction,
    Milestone,
    CommercialTime,
    AdOffer,
    PleaseSupport,
    Rescue,
    Battle,
    GameOver,
    Ending,
    /// <summary>Her own clips stop the walk and set it going again (a pose, a quick draw, a turn to the camera).</summary>
    Pose,
}

/// <summary>One hold alive: who took it, what it holds and for how long (play seconds).</summary>
public sealed class Hold
{
    internal Hold(HoldName name, Held what, object owner)
    {
        Name = name;
        What = what;
        Owner = owner;
    }

    public HoldName Name { get; }
    public Held What { get; internal set; }
    public object Owner { get; internal set; }
    public double Seconds { get; internal set; }

    public string OwnerName => Holds.NameOf(Owner);

    public override string ToString() => $"{Name} ({OwnerName}, {Seconds:F1} s): {What}";
}

/// <summary>
/// The one owner of what a scene may do right now. Every sequence that stops play takes a named hold and releases it
/// when it ends; the switches the rest of the game reads (the panel gate, touches, the gun, the ad offer, fever's
/// clock, the combo countdown, the targets, the labels, the walk) follow the set of holds alive, so one sequence's end
/// can never undo another's stop. This file is the only writer of those switches.
/// </summary>
public sealed class Holds
{
    readonly List<Hold> alive = new();
    readonly Dictionary<HoldName, string> lastOwners = new();
    readonly Func<MainSceneParam?>? road;
    readonly Func<EndingSceneParam?>? ending;
    Held applied;
    float pace = 1f;

    Holds(Func<MainSceneParam?>? road, Func<EndingSceneParam?>? ending)
    {
        this.road = road;
        this.ending = ending;
    }

    /// <summary>The road's holds, writing into the road's components.</summary>
    public static Holds ForRoad(MainSceneCR scene) => new(() => scene.Param, null);

    /// <summary>The ending scene's holds (its gate and its tap on the head).</summary>
    public static Holds ForEnding(EndingSceneCR scene) => new(null, () => scene.Param);

    /// <summary>The holds alive now, oldest first.</summary>
    public IReadOnlyList<Hold> Alive => alive;

    /// <summary>Everything some hold keeps stopped.</summary>
    public Held HeldNow
    {
        get
        {
            var h = Held.None;
            foreach (var hold in alive) h |= hold.What;
            return h;
        }
    }

    /// <summary>Nothing alive holds any of these.</summary>
    public bool Allows(Held what) => (HeldNow & what) == 0;

    public bool Has(HoldName name) => Find(name) != null;

    /// <summary>The longest any hold alive now has been alive (play seconds).</summary>
    public double LongestAliveSeconds
    {
        get
        {
            double longest = 0;
            foreach (var h in alive) longest = Math.Max(longest, h.Seconds);
            return longest;
        }
    }

    /// <summary>
    /// The pace the road walks at when nothing holds it (the speed-up raises it); a held road stands, and
    /// the last release gives back this pace.
    /// </summary>
    public float Pace
    {
        get => pace;
        set
        {
            if (pace == value) return;
            pace = value;
            if ((applied & Held.Walk) == 0) ApplyGround();
        }
    }

    /// <summary>Takes the hold, or changes what it holds when it is alive already.</summary>
    public void Take(HoldName name, Held what, object owner)
    {
        var hold = Find(name);
        if (hold == null) alive.Add(new Hold(name, what, owner));
        else
        {
            hold.What = what;
            hold.Owner = owner;
        }
        Apply();
    }

    /// <summary>Adds to what an alive hold holds (or takes it).</summary>
    public void Add(HoldName name, Held what, object owner)
    {
        var hold = Find(name);
        Take(name, hold == null ? what : hold.What | what, owner);
    }

    /// <summary>Gives back part of what an alive hold holds; the hold itself lives on.</summary>
    public void Remove(HoldName name, Held what)
    {
        var hold = Find(name);
        if (hold == null) return;
        hold.What &= ~what;
        Apply();
    }

    /// <summary>Ends the hold. Releasing one that is not alive is a fault of its owner and is logged.</summary>
    public void Release(HoldName name)
    {
        var hold = Find(name);
        if (hold == null)
        {
            var owner = lastOwners.TryGetValue(name, out var o) ? o : "nobody";
            Log.Warning($"Holds: {name} released while not held (owner {owner}).");
            return;
        }
        Drop(hold);
    }

    /// <summary>
    /// One sequence becomes another without letting go for a moment (a memory's page that turns into the menu):
    /// what the first held, the second holds, with its own additions and removals.
    /// </summary>
    public void HandOver(HoldName from, HoldName to, Held add, Held remove, object owner)
    {
        var hold = Find(from);
        if (hold == null)
        {
            Release(from);
            return;
        }
        var what = ((hold.What | HeldBy(to)) | add) & ~remove;
        alive.Remove(hold);
        lastOwners[from] = hold.OwnerName;
        Take(to, what, owner);
    }

    /// <summary>What the named hold holds now (nothing when it is not alive).</summary>
    public Held HeldBy(HoldName name) => Find(name)?.What ?? Held.None;

    /// <summary>
    /// A hold driven by clips that may say "stop" or "go" more than once (her poses): held or not, as told, without
    /// complaint when nothing changes.
    /// </summary>
    public void Keep(HoldName name, Held what, bool on, object owner)
    {
        if (on) Take(name, what, owner);
        else if (Find(name) is { } hold) Drop(hold);
    }

    /// <summary>
    /// One panel now, whether the gate is open or not, without opening the gate for anyone else: how a sequence
    /// that has closed the gate puts up its own panel.
    /// </summary>
    public UIBase? ShowPanel(UIType type)
    {
        var ui = Panels;
        return ui.Alive() ? ui.ShowPastGate(type) : null;
    }

    /// <summary>
    /// The camera back to the middle of the road (or <paramref name="home"/>) at the end of a sequence, unless another
    /// sequence still frames it: the later one's end brings it home.
    /// </summary>
    public void ReturnCamera(Microsoft.Xna.Framework.Vector2 home = default)
    {
        if (FramesCamera || road?.Invoke() is not { } p || !p.Camera.Alive()) return;
        p.Camera.SetTarget(home, 1.5f, 1.5f, 1f);
    }

    /// <summary>A sequence alive has the camera where it wants it (her poses and the pause do not move it).</summary>
    public bool FramesCamera
    {
        get
        {
            foreach (var h in alive) if (h.Name is not (HoldName.Pose or HoldName.Pause or HoldName.Opening)) return true;
            return false;
        }
    }

    /// <summary>Ages the holds and lets go of those whose owner has gone while the scene lives on.</summary>
    public void Tick(float dt)
    {
        for (var i = alive.Count - 1; i >= 0; i--)
        {
            var hold = alive[i];
            hold.Seconds += dt;
            if (hold.Owner is Component c && !c.IsAlive)
            {
                Log.Warning($"Holds: {hold.Name} still held when its owner {hold.OwnerName} was destroyed; released.");
                Drop(hold);
            }
        }
    }

    /// <summary>Pushes every switch once, as the holds alive say (when the scene starts).</summary>
    public void Bind()
    {
        applied = ~HeldNow;
        Apply();
    }

    /// <summary>The holds alive, one line each (the debug overlay).</summary>
    public string Describe()
    {
        if (alive.Count == 0) return "Holds: none";
        var sb = new StringBuilder("Holds:");
        foreach (var h in alive) sb.Append('\n').Append(h);
        return sb.ToString();
    }

    internal static string NameOf(object owner) => owner switch
    {
        string s => s,
        Component c => c.GetType().Name,
        _ => owner.GetType().Name,
    };

    Hold? Find(HoldName name)
    {
        foreach (var h in alive) if (h.Name == name) return h;
        return null;
    }

    void Drop(Hold hold)
    {
        alive.Remove(hold);
        lastOwners[hold.Name] = hold.OwnerName;
        Apply();
    }

    UIManager? Panels => road?.Invoke()?.UIManager ?? ending?.Invoke()?.UIManager;

    // ---- The switches: written here and nowhere else ----

    void Apply()
    {
        var now = HeldNow;
        var changed = now ^ applied;
        applied = now;
        if (changed == Held.None) return;
        var ui = Panels;
        if ((changed & Held.Panels) != 0 && ui.Alive()) ui.AllowShowUI = (now & Held.Panels) == 0;
        if (ending?.Invoke() is { } e)
        {
            if ((changed & Held.Touch) != 0 && e.TouchDetector_EndingScene.Alive()) e.TouchDetector_EndingScene.TouchEnable = (now & Held.Touch) == 0;
            return;
        }
        if (road?.Invoke() is not { } p) return;
        bool Free(Held h) => (now & h) == 0;
        if ((changed & Held.Touch) != 0 && p.TouchDetector.Alive()) p.TouchDetector.TouchEnable = Free(Held.Touch);
        if ((changed & Held.Shooting) != 0 && p.ShootingCR.Alive()) p.ShootingCR.AllowShooting = Free(Held.Shooting);
        if ((changed & Held.AdOffer) != 0 && p.ButtonADCallManager.Alive()) p.ButtonADCallManager.AllowShowButtonADCall = Free(Held.AdOffer);
        if ((changed & Held.Fever) != 0 && p.FeverTimeCR.Alive()) p.FeverTimeCR.Pause = !Free(Held.Fever);
        if ((changed & Held.CountDown) != 0 && p.ComboInfoManager.Alive()) p.ComboInfoManager.EnableCountDown = Free(Held.CountDown);
        if ((changed & Held.Targets) != 0)
        {
            if (p.DroneManager.Alive()) p.DroneManager.Pause(!Free(Held.Targets));
            if (p.RabbitManager.Alive()) p.RabbitManager.Pause(!Free(Held.Targets));
        }
        if ((changed & Held.Labels) != 0 && p.FalledItemManager.Alive()) p.FalledItemManager.PanelPickUpShow(Free(Held.Labels));
        if ((changed & Held.Motion) != 0)
        {
            var speed = Free(Held.Motion) ? 1f : 0f;
            if (p.CharactorAnimator.Alive()) p.CharactorAnimator.Speed = speed;
            if (p.Cloud.Alive()) p.Cloud.Speed = speed;
        }
        if ((changed & Held.Walk) != 0) ApplyGround();
    }

    void ApplyGround()
    {
        if (road?.Invoke() is not { } p || !p.Ground.Alive()) return;
        p.Ground.Speed = (applied & Held.Walk) != 0 ? 0f : pace;
    }
}
