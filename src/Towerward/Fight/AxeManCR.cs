using Microsoft.Xna.Framework;

namespace Towerward.Fight;

/// <summary>
/// The executioner: dropped onto the road by an airship whenever his approach counter fills, he fights the girl until
/// his health is shot away or he strikes her down. His status lives in his state machine; his clips call back into
/// <see cref="AxeManAnimatorEvents"/>, his AI decides at every idle start.
/// </summary>
public sealed class AxeManCR : ShootedObjectBase
{
    public enum StatusType
    {
        Normal = 0,
        AttackCharge = 1,
        Attack = 2,
        LightDamaged = 3,
        Sad = 4,
        RollingAttackCharge = 5,
        JumpKick = 6,
        Destroyed = 1000,
        Escape = 1001,
        Ending = 2000,
    }

    /// <summary>How the next shot hurts him: only <see cref="Weak"/> makes it a critical.</summary>
    public enum DamageType
    {
        God = 0,
        Strong = 1,
        Weak = 2,
    }

    public const float Damage_Normal = 10f;
    public const float Damage_Critical = 100f;

    public Animator? Animator;
    public Transform? LinePosition;
    public ObjectScaler? AxeManScaler;
    public AxeManChargeAttackCR? AxeManChargeAttackCR;
    public AxeManRollingAttackCR? RollingAttackCR;
    public AxeManJumpKickCR? JumpKickCR;
    public AxeManAI? AI;
    public ObjectPositionClamper? ObjectPositionClamper;
    public Vector3 StartPosition;
    public float StartScale = 1f;
    public AxeManParam Param = new(0);
    public ParticleCR? GuardSpark;

    /// <summary>He is set down for a new battle.</summary>
    public event Action? BattleBegun;
    /// <summary>A hit on his weak moment.</summary>
    public event Action? CriticalHit;
    /// <summary>A hit emptied the gauge of a charge.</summary>
    public event Action? ChargeBroken;
    /// <summary>The killing shot: the defeat is counted and saved.</summary>
    public event Action? DrivenOff;
    /// <summary>The collider on his drawn body that shots find.</summary>
    public Collider2D? HitBox;
    /// <summary>Development switch: his landing leaves the camera, music, road and the girl alone.</summary>
    public bool TestMode;
    public DamageType DamageTypeNow;

    /// <summary>State of his state machine's first clip on entering a battle.</summary>
    public const string FallingState = "AxeMan_Falling";

    public StatusType Status
    {
        get => (StatusType)(Animator?.GetInteger("Status") ?? 0);
        set
        {
            if (value is StatusType.Destroyed or StatusType.Escape or StatusType.Attack) DamageTypeNow = DamageType.God;
            Animator?.SetInteger("Status", (int)value);
            if (value == StatusType.Destroyed) Animator?.SetTrigger("Destroyed");
        }
    }

    public int DestroyCount { set => Animator?.SetInteger("DestroyCount", value); }

    static MainSceneParam? Scene => MainSceneCR.Instance?.Param;

    /// <summary>Sets up a battle against the executioner who has been driven off <paramref name="axeManDestroyCount"/> times.</summary>
    public void InitAxeMan(int axeManDestroyCount)
    {
        if (AI != null && ObjectPositionClamper != null) ObjectPositionClamper.MaxPosY = AI.MaxPosY;
        Transform.LocalScale = new Vector3(StartScale, StartScale, StartScale);
        Transform.Position = StartPosition;
        Param = new AxeManParam(axeManDestroyCount);
        if (AI != null)
        {
            AI.Active = false;
            AI.ResetAllTriggers();
        }
        if (AxeManScaler != null) AxeManScaler.Active = false;
        if (ObjectPositionClamper != null) ObjectPositionClamper.Enable = false;
        DamageTypeNow = DamageType.Strong;
        GuardSpark = null;
        if (Animator != null)
        {
            // A new battle starts from his fall, whatever the last one left in his state machine.
            Status = StatusType.Normal;
            Animator.ResetTrigger("Destroyed");
            Animator.ResetTrigger("HitEffect");
            Animator.Speed = 1f;
            Animator.Play(FallingState, 0, 0f);
        }
        DestroyCount = axeManDestroyCount;
        BattleBegun?.Invoke();
    }

    public override void Shooted(Vector3 touchPos)
    {
        HitEffect();
        var at = new Vector3(touchPos.X, touchPos.Y, 0f);
        if (AI != null)
        {
            var action = AI.InterruptActionOnShooted();
            if (action is { } a)
            {
                Scene?.ParticleManager?.SetAxeManParticle(at, ParticleType.GuardSpark);
                AI.Action(a);
            }
        }
        Scene?.HitAxeManGenerator?.GenerateHitAxeMan(at);

        if (Status == StatusType.AttackCharge && AxeManChargeAttackCR != null)
        {
            AxeManChargeAttackCR.Shooted();
            if (AxeManChargeAttackCR.BreakValue <= 0f) Broken(at);
        }
        if (Status == StatusType.RollingAttackCharge && RollingAttackCR != null)
        {
            var wasCounting = RollingAttackCR.PhaseNow != AxeManRollingAttackCR.Phase.Wating;
            RollingAttackCR.Shooted();
            if (wasCounting && RollingAttackCR.BreakValue <= 0f) Broken(at);
        }
        if (Status == StatusType.JumpKick && JumpKickCR != null)
        {
            var wasCounting = JumpKickCR.PhaseNow == AxeManJumpKickCR.Phase.Charge;
            JumpKickCR.Shooted();
            if (wasCounting && JumpKickCR.BreakValue <= 0f) Broken(at);
        }

        float damage;
        if (DamageTypeNow == DamageType.Weak)
        {
            var ui = Scene?.UIManager;
            if (ui.Alive() && ui.ShowUI(UIType.Critical) is PanelCriticalCR critical) critical.AddCritical();
            damage = Damage_Critical;
            CriticalHit?.Invoke();
        }
        else damage = Damage_Normal;

        Param.HPNow = MathF.Max(Param.HPNow - damage, 0f);
        var hp = Scene?.UIManager?.GetUIShowing(UIType.EnemyHP) as PanelEnemyHPCR;
        if (hp != null && hp.GameObject.ActiveSelf && hp.Show)
        {
            hp.DamageEffect();
            hp.UpdateValue(Param.HPNow, Param.HPMax);
        }

        if (Param.HPNow <= 0f)
        {
            Defeated();
            return;
        }
        SE(DamageTypeNow == DamageType.Weak ? SoundCR.SoundType.Critical : SoundCR.SoundType.MachineHit);
    }

    /// <summary>
    /// The hit broke a charge. Only the hit that empties the gauge counts: shots at an attack that is no longer
    /// charging (the rolling dash, the leap of the kick) neither damage the gauge nor count as a break.
    /// </summary>
    void Broken(Vector3 at)
    {
        DamageTypeNow = DamageType.Weak;
        ChargeBroken?.Invoke();
        CriticalEffect(at);
    }

    /// <summary>The critical's sparks and a yellow flash.</summary>
    public void CriticalEffect(Vector3 at)
    {
        Scene?.ParticleManager?.Play(ParticleType.Critical, at);
        Scene?.FlashGenerator?.Flash(Content.Art.Palette.Gold);
    }

    /// <summary>The killing shot: the charges stop, the panels go, he falls, and the defeat is counted and saved at once.</summary>
    void Defeated()
    {
        SE(SoundCR.SoundType.LastShoot);
        RollingAttackCR?.StopSound();
        JumpKickCR?.StopSound();
        if (AxeManChargeAttackCR != null) AxeManChargeAttackCR.Charging = false;
        if (RollingAttackCR != null) RollingAttackCR.PhaseNow = AxeManRollingAttackCR.Phase.Wating;
        if (JumpKickCR != null) JumpKickCR.PhaseNow = AxeManJumpKickCR.Phase.Wating;
        Scene?.UIManager?.HideAllUI();
        Status = StatusType.Destroyed;
        Scene?.SoundCR?.StopBGM();
        MainSceneCR.Instance?.Holds.Add(HoldName.Battle, Held.Shooting, this);
        if (AI != null) AI.Active = false;
        var data = DataCR.Instance;
        data.AxeManDestroyCount += 1;
        data.SaveGameInfo(true);
        DrivenOff?.Invoke();
        Log.Info($"The executioner is driven off ({data.AxeManDestroyCount}).");
    }

    /// <summary>His flinch on every hit.</summary>
    public void HitEffect() => Animator?.SetTrigger("HitEffect");

    public void SE(SoundCR.SoundType soundType) => MainSceneCR.Instance?.SE(soundType);

    /// <summary>The clips' entry: animation events carry the sound type as its number.</summary>
    public void SE(int soundType) => SE((SoundCR.SoundType)soundType);

    /// <summary>End of his departure: he leaves the road until the next airship.</summary>
    public void OnInActive() => GameObject.SetActive(false);

    /// <summary>True from his landing to his fall or the girl's defeat.</summary>
    public bool InBattle => GameObject.ActiveSelf && Status != StatusType.Destroyed && Status != StatusType.Escape;
}
