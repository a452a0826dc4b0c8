namespace Towerward.Fight;

/// <summary>
/// The executioner's decisions, taken each time his idle clip begins: dodge back inward at the edges, walk up to
/// the front for his axe, or roll and kick from where he stands. Every hit asks him to guard or to dodge on.
/// </summary>
public sealed class AxeManAI : Component
{
    public enum ActionType
    {
        Idle = 0,
        Attack = 1,
        BackJump = 2,
        Dodge_L = 3,
        Dodge_R = 4,
        Guard = 5,
        JumpToFront = 6,
        RollingAttack = 7,
        JumpKick = 8,
    }

    public AxeManCR? AxeManCR;
    public Animator? Animator;

    /// <summary>His area on the road; <see cref="MinPosY"/> is the front edge, nearest the girl.</summary>
    public float MaxPosY = 0f, MinPosY = -0.5f, MaxPosX = 0.4f, MinPosX = -0.4f;
    /// <summary>How far inside the side edges a dodge must start.</summary>
    public float Margin = 0.26f;

    public bool Active;
    public ActionType NextAttack = ActionType.Attack;

    public readonly Dictionary<ActionType, string> DicClipName = new()
    {
        [ActionType.Idle] = "AxeMan_Idle",
        [ActionType.Dodge_L] = "AxeMan_Dodge_L",
        [ActionType.Dodge_R] = "AxeMan_Dodge_R",
        [ActionType.Guard] = "AxeMan_Guard",
    };

    public readonly Dictionary<ActionType, string> DicTrigger = new()
    {
        [ActionType.Dodge_L] = "Dodge_L",
        [ActionType.Dodge_R] = "Dodge_R",
        [ActionType.Guard] = "Guard",
        [ActionType.JumpToFront] = "JumpToFront",
    };

    /// <summary>Her shooting, with its shield charges and the gun she reloads (the seventh battle kicks only while she has a charge).</summary>
    static ShootingCR? Shooting => MainSceneCR.Instance?.Param.ShootingCR is { IsAlive: true } shooting ? shooting : null;

    /// <summary>Animation event at the start of his idle clip.</summary>
    public void OnStartIdle()
    {
        if (AxeManCR != null && AxeManCR.Status != AxeManCR.StatusType.Sad) AxeManCR.Status = AxeManCR.StatusType.Normal;
        ResetAllTriggers();
        Action(GetNextAction());
    }

    public void ResetAllTriggers()
    {
        if (Animator == null) return;
        foreach (var trigger in DicTrigger.Values)
            if (Animator.HasParameter(trigger)) Animator.ResetTrigger(trigger);
    }

    float X => AxeManCR != null ? AxeManCR.Transform.Position.X : 0f;
    float Y => AxeManCR != null ? AxeManCR.Transform.Position.Y : 0f;
    int Strength => AxeManCR?.Param.DestroyCount ?? 0;
    static bool Reloading => Shooting?.Gun?.NowReloading ?? false;

    public ActionType GetNextAction()
    {
        if (!Active) return ActionType.Idle;
        if (Animator != null && AxeManCR != null) Animator.Speed = AxeManCR.Param.AnimatorSpeed;
        if (X < MinPosX) return ActionType.Dodge_R;
        if (X > MaxPosX) return ActionType.Dodge_L;
        return NextAttack == ActionType.Attack ? GoToFront() : RandomAction();
    }

    /// <summary>His axe is struck from the front edge: get there, and strike while she reloads.</summary>
    ActionType GoToFront()
    {
        if (Y <= MinPosY)
        {
            if (Reloading) return ActionType.Attack;
            return Rand.Range(0, 100) > 30 ? ActionType.Attack : Move();
        }
        if (Reloading) return ActionType.JumpToFront;
        return Rand.Range(0, 100) >= 51 ? ActionType.JumpToFront : Move();
    }

    ActionType Move()
    {
        Span<ActionType> moves = stackalloc ActionType[3];
        var n = 0;
        moves[n++] = ActionType.Idle;
        if (X > MinPosX + Margin) moves[n++] = ActionType.Dodge_L;
        if (X < MaxPosX - Margin) moves[n++] = ActionType.Dodge_R;
        return moves[Rand.Range(0, n)];
    }

    /// <summary>Rolls and kicks come from anywhere, more often the more often he has lost.</summary>
    ActionType RandomAction()
    {
        var p = MathF.Min(0.25f + 0.035f * Strength, 0.6f);
        if (Rand.Range(0f, 1f) < p) return NextAttack;
        return Rand.Range(0, 2) == 0 ? ActionType.Dodge_L : ActionType.Dodge_R;
    }

    public void Action(ActionType actionType)
    {
        if (AxeManCR == null) return;
        switch (actionType)
        {
            case ActionType.Attack:
                AxeManCR.Status = AxeManCR.StatusType.AttackCharge;
                NextAttack = GetNextAttack();
                return;
            case ActionType.RollingAttack:
                AxeManCR.Status = AxeManCR.StatusType.RollingAttackCharge;
                NextAttack = GetNextAttack();
                return;
            case ActionType.JumpKick:
                AxeManCR.Status = AxeManCR.StatusType.JumpKick;
                NextAttack = GetNextAttack();
                return;
        }
        if (Animator != null && DicTrigger.TryGetValue(actionType, out var trigger)) Animator.SetTrigger(trigger);
    }

    /// <summary>The axe only in his first battle, rolls only in his second, the kick first in his seventh.</summary>
    public ActionType GetNextAttack()
    {
        var n = Strength;
        if (n <= 0) return ActionType.Attack;
        if (n == 1) return ActionType.RollingAttack;
        if (n <= 5) return Rand.Range(0, 2) == 1 ? ActionType.Attack : ActionType.RollingAttack;
        if (n == 6 && (Shooting?.Shield ?? 0) > 0) return ActionType.JumpKick;
        return Rand.Range(0, 3) switch
        {
            0 => ActionType.Attack,
            1 => ActionType.RollingAttack,
            _ => ActionType.JumpKick,
        };
    }

    /// <summary>What a hit asks of him: guard while he stands, or dodge on (inward at the edges).</summary>
    public ActionType? InterruptActionOnShooted()
    {
        switch (GetNowAction())
        {
            case ActionType.Idle:
            case ActionType.Guard:
                return ActionType.Guard;
            case ActionType.Dodge_L:
                return X > MinPosX + Margin ? ActionType.Dodge_L : ActionType.Dodge_R;
            case ActionType.Dodge_R:
                return X < MaxPosX - Margin ? ActionType.Dodge_R : ActionType.Dodge_L;
            default:
                return null;
        }
    }

    /// <summary>The action his first layer is playing; clips outside the map (attacks, charges, damage) count as idle.</summary>
    public ActionType GetNowAction()
    {
        var clip = Animator?.CurrentClipName(0) ?? "";
        foreach (var (action, name) in DicClipName)
            if (name == clip) return action;
        return ActionType.Idle;
    }
}
