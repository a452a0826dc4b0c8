using Microsoft.Xna.Framework;

namespace Towerward.Fight;

/// <summary>
/// The battle's moments, called by the executioner's clips: his fall and landing, the camera on him, the girl's
/// stance, slow motion and flashes, his axe and his blows against her shield, his departure.
/// Calls marked live do nothing while he is in <see cref="AxeManCR.TestMode"/>.
/// </summary>
public sealed class AxeManAnimatorEvents : Component
{
    public AxeManCR? AxeManCR;
    /// <summary>What the camera frames when it looks at him.</summary>
    public Transform? CameraPosition;
    /// <summary>Where his landing cracks the road.</summary>
    public Transform? LandingPosition;
    /// <summary>A blow took one of her shield charges.</summary>
    public event Action? ShieldLost;
    /// <summary>A blow landed with no shield left: she is struck down.</summary>
    public event Action? StruckDown;

    static MainSceneParam? Scene => MainSceneCR.Instance?.Param;
    bool Live => AxeManCR == null || !AxeManCR.TestMode;
    IGunHolder? Girl => Scene?.ShootingCR?.Holder;

    public void OnFallingAnimationStarted() => SE(SoundCR.SoundType.Falling);

    public void OnFallingAnimationFinished()
    {
        var scene = Scene;
        scene?.Camera?.Shake();
        SE(SoundCR.SoundType.Landing);
        if (LandingPosition != null) scene?.FalledItemManager?.GenerateHibi(LandingPosition.Position);
        if (AxeManCR?.AxeManScaler is { } scaler) scaler.Active = true;
        if (AxeManCR?.ObjectPositionClamper is { } clamper) clamper.Enable = true;
        if (!Live || scene == null) return;
        scene.SoundCR?.PlayBGM(SoundCR.SoundType.BGM_Battle);
        MainSceneCR.Instance?.Holds.Add(HoldName.Battle, Held.Walk, this);
    }

    public void OnCameraToAxMan() => CameraTo(CameraPosition, 0.7f, 2f, 2f);
    public void OnCameraToAxeMan() => CameraTo(CameraPosition, 1.2f, 1f, 1f);
    public void OnCameraToCenter() => CameraTo(Scene?.Pos_Center, 1.5f, 0.5f, 0.5f);

    void CameraTo(Transform? target, float size, float chase, float zoom)
    {
        if (!Live || target == null) return;
        Scene?.Camera?.SetTarget(target, size, chase, zoom);
    }

    public void OnCharactorsGunPosition()
    {
        if (!Live) return;
        BattleSequence.DisallowPickItems(true);
        // The airship stopped her stepping by holding her animation; her stance has to play.
        MainSceneCR.Instance?.Holds.Remove(HoldName.Battle, Held.Motion);
        Girl?.GunPosition();
    }

    public void OnSlowMotion() => Time.TimeScale = 0.15f;
    public void OnNormalSpeed() => Time.TimeScale = 1f;
    public void OnFlash() => Scene?.FlashGenerator?.Flash(Color.White);

    public void OnAxeSwing()
    {
        SE(SoundCR.SoundType.AxeSwing);
        Scene?.FalledItemManager?.OnAxeSwing();
    }

    /// <summary>A blow reaches her: the shield takes it while it has a charge, otherwise she is struck down.</summary>
    public void OnAttack()
    {
        var scene = Scene;
        scene?.Camera?.Shake();
        scene?.FlashGenerator?.Flash1Sec(Content.Art.Palette.Red);
        var shooting = scene?.ShootingCR;
        var girl = Girl;
        if (shooting == null || shooting.Shield <= 0)
        {
            if (AxeManCR?.AI is { } ai)
            {
                ai.Active = false;
                ai.ResetAllTriggers();
            }
            scene?.FlashGenerator?.Flash(Content.Art.Palette.Red);
            MainSceneCR.Instance?.Holds.Add(HoldName.Battle, Held.Shooting, this);
            scene?.UIManager?.HideAllUI();
            girl?.DestroyAnimation();
            girl?.EyeDamageAnimation();
            if (girl != null) scene?.Camera?.SetTarget(new Vector2(girl.GunPivot.X, girl.GunPivot.Y), 1.5f, 3f, 3f);
            StruckDown?.Invoke();
            Log.Info("The girl is struck down.");
            // The game over takes it from here.
            scene?.GameOverEventCR?.OnBattleLost();
            return;
        }
        shooting.Shield -= 1;
        var panel = scene?.UIManager?.GetUIShowing(UIType.Shield) as PanelShieldCR;
        if (panel != null && panel.GameObject.ActiveSelf && panel.Show)
        {
            panel.Shield = shooting.Shield;
            panel.Small = false;
            if (shooting.Shield <= 0)
            {
                panel.PanelCaution = true;
                SE(SoundCR.SoundType.ShieldLost);
            }
        }
        SE(SoundCR.SoundType.ShieldBreak);
        ShieldLost?.Invoke();
        if (scene?.Charactor?.ShieldAnimationManager is { IsAlive: true } shields) shields.ShieldAnimtion();
        girl?.EyeDamageAnimation();
    }


    public void OnGuardSpark()
    {
        var spark = AxeManCR?.GuardSpark;
        if (spark == null || !spark.IsAlive) return;
        spark.GameObject.SetActive(true);
        spark.Play();
    }

    public void OnDamageTypeChange(int damageType)
    {
        if (AxeManCR != null) AxeManCR.DamageTypeNow = (AxeManCR.DamageType)damageType;
    }

    public void OnPanelCriticalHide() => Scene?.UIManager?.HideUI(UIType.Critical);

    public void OnCallShipShadowPickUp() => MainSceneCR.Instance?.GenerateShipShadow_PickUp();

    public void OnEscapeJump()
    {
        if (AxeManCR?.AxeManScaler is { } scaler) scaler.Active = false;
        if (AxeManCR?.ObjectPositionClamper is { } clamper) clamper.Enable = false;
    }

    /// <summary>Where his rolls and kicks aim: the girl's gun, or in front of her when she is not in the scene.</summary>
    public Vector3 GunPivot()
    {
        if (Girl is { } girl) return girl.GunPivot;
        return AxeManCR != null ? AxeManCR.Transform.Position - new Vector3(0f, 1f, 0f) : Vector3.Zero;
    }

    static void SE(SoundCR.SoundType type) => MainSceneCR.Instance?.SE(type);
}
