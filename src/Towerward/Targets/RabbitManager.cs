namespace Towerward.Targets;

/// <summary>
/// The microwaves hopping about on the road: one pool of normal and gold ones made from a few authored variants,
/// the single microwave the spawner asks for, and waves of them from combos. Once made, a microwave rides
/// with the road (it is a child of the ground) and always starts again from where it was first made.
/// </summary>
public sealed class RabbitManager : Component
{
    public List<Template> RabbitTemplates = new();
    public List<Template> RabbitGoldTemplates = new();

    /// <summary>Every microwave ever made, in creation order; none is ever destroyed.</summary>
    public readonly List<RabbitCR> Pool = new();

    public float GenInterval = 0.5f;
    public float GenTimer;
    /// <summary>Microwaves still to come in the running wave.</summary>
    public int GenCount;
    public int GenMinCount = 5;
    public int GenMaxCount = 10;

    public const float GoldDistance = 18000f;
    public const int GoldChance = 6;

    bool paused;

    public bool Paused => paused;

    static MainSceneParam? Param => MainSceneCR.Instance.Alive() ? MainSceneCR.Instance.Param : null;
    static int LastStep => MainSceneCR.Instance.Alive() ? MainSceneCR.Instance.LastStep : 160;

    protected internal override void Update()
    {
        if (GenCount <= 0 || DataCR.Instance.Distance < LastStep) return;
        if (paused) return;
        GenTimer += Time.DeltaTime;
        if (!(GenTimer > GenInterval)) return;
        GenTimer = 0f;
        GenCount--;
        GenerateRabbit();
    }

    /// <summary>A wave of 5 to 9 microwaves.</summary>
    public void GenerateRabbits() => GenerateRabbits(GenMinCount, GenMaxCount);

    /// <summary>A wave of a random number in [min, max), one every half second; it replaces a wave still running.</summary>
    public void GenerateRabbits(int min, int max)
    {
        GenCount = Rand.Range(min, max);
        GenTimer = 0f;
    }

    /// <summary>A microwave set off hopping onto the road.</summary>
    public event Action<RabbitCR>? RabbitSpawned;
    /// <summary>A microwave was shot.</summary>
    public event Action<RabbitCR>? RabbitShot;

    /// <summary>One of ours was shot: it tells us as it gives up.</summary>
    public void OnRabbitShot(RabbitCR rabbit) => RabbitShot?.Invoke(rabbit);

    /// <summary>Sends one microwave onto the road now (none in the last stretch).</summary>
    public RabbitCR? GenerateRabbit()
    {
        var distance = DataCR.Instance.Distance;
        if (distance < LastStep) return null;
        var rabbit = GetRabbit(distance);
        if (rabbit == null) return null;
        rabbit.Alive = true;
        rabbit.GameObject.SetActive(true);
        rabbit.ResetPosition(paused);
        RabbitSpawned?.Invoke(rabbit);
        return rabbit;
    }

    RabbitCR? GetRabbit(float distance)
    {
        var gold = distance < GoldDistance && Rand.Range(0, 100) < GoldChance;
        for (var i = 0; i < Pool.Count; i++)
        {
            var r = Pool[i];
            if (!r.GameObject.ActiveSelf && r.Gold == gold) return r;
        }
        var templates = gold ? RabbitGoldTemplates : RabbitTemplates;
        if (templates.Count == 0)
        {
            Log.Warning($"RabbitManager: no {(gold ? "gold " : "")}microwave templates.");
            return null;
        }
        var template = templates[Rand.Range(0, templates.Count)];
        var go = GameObject.Instantiate(template);
        var ground = Param?.Ground;
        go.Transform.SetParent(ground.Alive() ? ground.Transform : Transform, worldPositionStays: true);
        var made = go.GetComponent<RabbitCR>() ?? throw new InvalidOperationException($"Microwave template {template.Name} has no RabbitCR.");
        made.SaveDefaultPos();
        Pool.Add(made);
        return made;
    }

    /// <summary>One ground frame: every microwave on the road comes nearer.</summary>
    public void OnGroundFrameUpdate(int addStep)
    {
        for (var i = 0; i < Pool.Count; i++)
            if (Pool[i].GameObject.ActiveSelf) Pool[i].OnGroundFrameUpdate(addStep);
    }

    /// <summary>A microwave is on the road and can still be shot (one already hit no longer counts).</summary>
    public bool IsActiveRabbitExist()
    {
        for (var i = 0; i < Pool.Count; i++)
            if (Pool[i].GameObject.ActiveSelf && Pool[i].Alive) return true;
        return false;
    }

    /// <summary>Freezes (true) or releases (false) every microwave's hopping. Released ones hop at the normal pace.</summary>
    internal void Pause(bool on)
    {
        paused = on;
        for (var i = 0; i < Pool.Count; i++) Pool[i].SetPlaybackSpeed(on ? 0f : 1f);
    }
}
