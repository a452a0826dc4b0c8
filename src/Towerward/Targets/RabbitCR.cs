using Microsoft.Xna.Framework;

namespace Towerward.Targets;

/// <summary>
/// One microwave oven hopping about on the road. It rides toward the viewer with the ground frames, and its
/// own clip hops it sideways; it leaves when it passes the near edge or hops off the sides. Shot, it spills
/// computer parts that can be picked up like any trash (five from a gold one).
/// </summary>
public sealed class RabbitCR : ShootedObjectBase
{
    public const string HopState = "Hop";
    public const float GoldSpeed = 1.5f;

    /// <summary>Its state machine: the hop clip and the trigger "Shooted".</summary>
    public Animator? Animator;
    /// <summary>How far it moves along y per ground-frame step (negative: toward the viewer).</summary>
    public float AddYalue = 0.1f;
    public ObjectScaler? ObjectScaler;
    public bool Gold;
    public Vector3 DefaultPos;
    public Vector3 DefaultScale;
    /// <summary>It can still be shot; false from the moment it is hit.</summary>
    public bool Alive = true;

    static readonly List<ItemType> NormalDrop = new() { ItemType.CPU };
    static readonly List<ItemType> GoldDrop = new() { ItemType.CPU, ItemType.CPU, ItemType.CPU, ItemType.CPU, ItemType.CPU };

    public float PlaybackSpeed => Animator?.Speed ?? 0f;

    internal void SetPlaybackSpeed(float speed)
    {
        if (Animator != null) Animator.Speed = speed;
    }

    /// <summary>Remembers where and how large it was made: every later appearance starts from there.</summary>
    public void SaveDefaultPos()
    {
        DefaultPos = Transform.LocalPosition;
        DefaultScale = Transform.LocalScale;
    }

    /// <summary>Back to its first spot and the start of its hops. A gold one hops faster; a frozen game holds it still.</summary>
    public void ResetPosition() => ResetPosition(paused: false);

    internal void ResetPosition(bool paused)
    {
        Transform.LocalPosition = DefaultPos;
        Transform.LocalScale = DefaultScale;
        if (Animator == null) return;
        Animator.Play(HopState, 0, 0f);
        Animator.Speed = paused ? 0f : Gold ? GoldSpeed : 1f;
    }

    /// <summary>One ground frame: the road carries it nearer; past the near edge it is gone.</summary>
    public void OnGroundFrameUpdate(int addStep)
    {
        Transform.LocalPosition += new Vector3(0f, AddYalue * addStep, 0f);
        var nearEdge = ObjectScaler.Alive() ? ObjectScaler.Y_Min : float.NegativeInfinity;
        if (Transform.Position.Y <= nearEdge) GameObject.SetActive(false);
    }

    /// <summary>A hit: computer parts fall out and the oven gives up. A paused one cannot be hit, nor one already hit.</summary>
    public override void Shooted(Vector3 touchPos)
    {
        if (!(PlaybackSpeed > 0f)) return;
        // Its last clip is only for show: shooting it again must not spill a second load.
        if (!Alive) return;
        SE(Gold ? SoundCR.SoundType.Critical : SoundCR.SoundType.MachineHit);
        var data = DataCR.Instance;
        data.RabbitDestroyCount += 1;
        if (Gold) data.GoldRabbitDestroyCount += 1;
        MainSceneCR.Instance?.Param.RabbitManager?.OnRabbitShot(this);
        MainSceneCR.Instance?.Param.FalledItemManager?.GenerateDropItems(Gold ? GoldDrop : NormalDrop, this, true);
        Alive = false;
        Animator?.SetTrigger("Shooted");
    }

    public void SE(SoundCR.SoundType soundType) => MainSceneCR.Instance?.SE(soundType);

    public void SE(int soundType) => SE((SoundCR.SoundType)soundType);

    /// <summary>End of its shot clip.</summary>
    public void OnInActive() => GameObject.SetActive(false);

    /// <summary>After a hop: off the sides of the fields it is gone.</summary>
    public void OnInOutsideCheck()
    {
        var x = Transform.Position.X;
        if (x < Constants.Rabbit_Min_X || x > Constants.Rabbit_Max_X) GameObject.SetActive(false);
    }
}
