using Microsoft.Xna.Framework;

namespace Towerward.GameOver;

/// <summary>
/// What happens when the girl is struck down: the road stops, the game-over panel offers a plain retry or one
/// through a commercial, the screen blacks out, a grave stands where she fell, the revival plays, and the road is
/// loaded again from the run as it was last saved. The steps are called by her down clip, the panels, the ad drone
/// and the grave's clips.
/// </summary>
public sealed class GameOverEventCR : Component
{
    public const string SceneToLoad = MainSceneCR.SceneName;

    /// <summary>The grave, made where she fell at every black-out.</summary>
    public Template? GraveTemplate;

    /// <summary>
    /// Seconds after the killing blow by which her down clip must have ended. Past that the game over starts by
    /// itself, so a fall that never reaches its end (her status changed under it) cannot leave the road stuck.
    /// </summary>
    public float DownTimeLimit = 6f;

    public GraveCR? Grave { get; private set; }

    /// <summary>Whether the commercial of the retry was watched to the end; picks the revival's variant.</summary>
    public bool SkipAxeMan { get; set; }

    /// <summary>The sequence is under way in this scene (it ends only with the scene's reload).</summary>
    public bool EventStarted { get; private set; }

    /// <summary>The black-out toward the grave has begun.</summary>
    public bool RetryStarted { get; private set; }

    /// <summary>The revival has asked for the road to be loaded again.</summary>
    public bool Reviving { get; private set; }

    float downTimer = -1f;
    float downLimitNow;
    static MainSceneParam? Param => MainSceneCR.Instance.Alive() ? MainSceneCR.Instance.Param : null;

    /// <summary>Fast-forward began or ended: the grave's clip keeps the game's pace.</summary>
    public void FollowGameSpeed(float speed)
    {
        if (Grave.Alive() && Grave.Animator.Alive()) Grave.Animator.Speed = speed;
    }

    /// <summary>The blow has landed: her down clip is playing and will call <see cref="StartGameOverEvent"/>.</summary>
    public void OnBattleLost()
    {
        if (!EventStarted) downTimer = 0f;
    }

    protected internal override void Update()
    {
        if (downTimer < 0f || EventStarted) return;
        downTimer += Time.UnscaledDeltaTime;
        if (downTimer < (downLimitNow > 0f ? downLimitNow : DownTimeLimit)) return;
        if (downLimitNow <= 0f) Log.Warning("GameOver: her fall never ended; the game over starts without it.");
        StartGameOverEvent();
    }

    /// <summary>Developer control: she falls where she stands, as if a blow had landed with no shield left.</summary>
    public static void DebugStrikeDown(MainSceneCR road)
    {
        var gameOver = road.Param.GameOverEventCR;
        if (!gameOver.Alive() || gameOver.EventStarted) return;
        road.Param.UIManager?.HideAllUI();
        road.Holds.Take(HoldName.GameOver, Held.Shooting | Held.Touch | Held.Walk, gameOver);
        var girl = road.Param.Charactor;
        if (girl.Alive())
        {
            girl.DestroyAnimation();
            girl.EyeDamageAnimation();
        }
        // Her fall is played from her battle stance; from walking the game over starts as soon as it would have ended.
        gameOver.downTimer = 0f;
        gameOver.downLimitNow = 2.5f;
    }

    /// <summary>The game over is counted (before the player chooses anything).</summary>
    public event Action? GameOverStarted;
    /// <summary>The player chose to retry, plainly or with a commercial.</summary>
    public event Action<bool>? RetryChosen;
    /// <summary>The revival loads the road afresh.</summary>
    public event Action? Revived;

    /// <summary>The game-over panel's choice, told before the panel goes.</summary>
    public void ChooseRetry(bool withCommercial) => RetryChosen?.Invoke(withCommercial);

    /// <summary>Her down clip has ended: count the game over and put up the game-over panel.</summary>
    public void StartGameOverEvent()
    {
        if (EventStarted) return;
        EventStarted = true;
        downTimer = -1f;
        var data = DataCR.Instance;
        // Counted and kept before the player chooses anything: quitting at the panel still counts it.
        data.GameOverCount += 1;
        data.SaveFixedInfo(true);
        GameOverStarted?.Invoke();
        // From here on the run in memory is the one last saved: whatever saves the run while the sequence runs (a
        // level-up's save, the quit) stores that, never the run she lost.
        data.LoadGameInfo();
        SkipAxeMan = false;
        Time.TimeScale = 1f;

        var param = Param;
        if (param == null) return;
        // The game over holds the road until the road is loaded afresh; the gate stays open for its own panels.
        var holds = MainSceneCR.Instance?.Holds;
        holds?.Take(HoldName.GameOver, Held.Play | Held.Targets | Held.Walk, this);
        if (param.FFManager.Alive()) param.FFManager.AllowFF = false;
        param.SoundCR?.StopBGM();
        if (AxeManPresent(param))
        {
            // He has won: no more decisions, no charge left running with its panel and its alarm.
            var axeMan = param.Axeman!;
            if (axeMan.AI is { } ai)
            {
                ai.Active = false;
                ai.ResetAllTriggers();
            }
            if (axeMan.AxeManChargeAttackCR != null) axeMan.AxeManChargeAttackCR.Charging = false;
            axeMan.RollingAttackCR?.StopSound();
            axeMan.JumpKickCR?.StopSound();
            axeMan.Status = AxeManCR.StatusType.Sad;
        }
        var ui = param.UIManager;
        if (!ui.Alive()) return;
        ui.HideAllUI();
        if (holds?.ShowPanel(UIType.GameOver) == null)
        {
            // With no panel to choose from, the plain retry is the only way on.
            Log.Warning("GameOver: the game-over panel could not be shown; retrying at once.");
            RetryEventStart();
        }
    }

    static bool AxeManPresent(MainSceneParam param) => param.Axeman.Alive() && param.Axeman.GameObject.ActiveSelf;

    /// <summary>The executioner's head, where the game-over panel's camera looks; none without him.</summary>
    public static Vector2? AxeManLookAt()
    {
        var axeMan = Param?.Axeman;
        if (!axeMan.Alive() || !axeMan.GameObject.ActiveSelf) return null;
        var at = axeMan.LinePosition.Alive() ? axeMan.LinePosition.Position : axeMan.Transform.Position;
        return new Vector2(at.X, at.Y);
    }

    /// <summary>Both retries meet here: the black-out, and the grave behind it.</summary>
    public void RetryEventStart()
    {
        if (RetryStarted) return;
        RetryStarted = true;
        var flash = Param?.FlashGenerator;
        if (flash.Alive()) flash.BlackOut1Sec(Color.Black, OnBlackOut);
        else OnBlackOut();
    }

    /// <summary>The screen is black: she and he are gone from the road, and the grave stands where she fell.</summary>
    public void OnBlackOut()
    {
        var param = Param;
        if (param != null)
        {
            if (AxeManPresent(param))
            {
                param.Axeman!.AI?.ResetAllTriggers();
                param.Axeman.RollingAttackCR?.StopSound();
                param.Axeman.JumpKickCR?.StopSound();
                param.Axeman.GameObject.SetActive(false);
            }
            if (param.Charactor.Alive()) param.Charactor.GameObject.SetActive(false);
            param.UIManager?.HideAllUI();
        }
        if (Grave.Alive()) GameObject.Destroy(Grave.GameObject);
        Grave = null;
        if (GraveTemplate == null)
        {
            Log.Warning("GameOver: no grave template; the revival comes at once.");
            ShowPanelRev();
            return;
        }
        var go = GameObject.Instantiate(GraveTemplate, Transform);
        Grave = go.GetComponent<GraveCR>();
        if (Grave == null)
        {
            Log.Warning("GameOver: the grave template has no GraveCR; the revival comes at once.");
            ShowPanelRev();
            return;
        }
        if (Grave.Animator.Alive()) Grave.Animator.Speed = param?.FFManager?.GetNowSpeed() ?? 1f;
        var camera = param?.Camera;
        if (camera.Alive())
        {
            var p = Grave.CameraPosition.Alive() ? Grave.CameraPosition.Position : Grave.Transform.Position;
            camera.SetTarget(new CameraTargetParam { TargetPos = new Vector3(p.X, p.Y, -10f), TargetOrthographicSize = 1.1f, ChaseSpeed = 999f, ZoomSpeed = 999f });
        }
    }

    bool revShown;

    /// <summary>The grave has risen: the revival panel, in the variant of the retry that was chosen.</summary>
    public void ShowPanelRev()
    {
        if (revShown) return;
        revShown = true;
        var ui = Param?.UIManager;
        if (!ui.Alive())
        {
            Revive();
            return;
        }
        if (MainSceneCR.Instance?.Holds.ShowPanel(UIType.Rev) is PanelRevCR rev) rev.ADWatched = SkipAxeMan;
        else
        {
            Log.Warning("GameOver: the revival panel could not be shown; the road comes back at once.");
            Revive();
        }
    }

    /// <summary>The middle of the revival: her light on the grave and the clouds running back.</summary>
    public void OnRev()
    {
        var param = Param;
        MainSceneCR.Instance?.SE(SoundCR.SoundType.Rev);
        if (Grave.Alive()) Grave.Rev();
        if (param?.Cloud.Alive() == true)
        {
            param.Cloud!.Speed = 1f;
            param.Cloud.SetFloat(CloudDrifter.SpeedParameter, -5f);
        }
    }

    /// <summary>The end of the revival: the run as last saved, on a road loaded afresh.</summary>
    public void Revive()
    {
        if (Reviving) return;
        Reviving = true;
        Revived?.Invoke();
        DataCR.Instance.LoadGameInfo();
        Time.TimeScale = 1f;
        SceneManager.LoadScene(SceneToLoad);
    }
}
