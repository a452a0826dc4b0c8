
namespace Towerward.Road;

/// <summary>
/// Every component of the road scene, wired when the scene is built. Components reach each other only
/// through this record (and the save store); a field left empty means that part of the game is not in the
/// scene, and callers skip what they would have asked of it.
/// </summary>
public sealed class MainSceneParam
{
    public GroundCR? Ground;
    public TowerCR? Tower;
    public Template? ShipShadowTemplate;
    public Template? ShipShadowTemplate_PickUp;
    public Transform? PositionObject01;
    public Transform? PositionObject02;
    public SoundCR? SoundCR;
    public MainCameraCR? Camera;
    public Transform? Pos_Center;
    public HitGroundGenerator? HitGroundGenerator;
    public HitAxeManGenerator? HitAxeManGenerator;
    public FlashGenerator? FlashGenerator;
    public UIManager? UIManager;
    public RectTransform? Canvas;
    public ParticleManager? ParticleManager;
    public Animator? Cloud;
    public Transform? CameraPosition_Menu;
    public SkyCR? Sky;

    // Trash on the road: generation, the finger, the effects of a pick, the catalogue, game speed and fever.
    public FalledItemManager? FalledItemManager;
    public FalledItemInfoComfirmer? FalledItemInfoComfirmer;
    public TouchDetectorCR? TouchDetector;
    public ItemGetManager? ItemGetManager;
    public FFManager? FFManager;
    public SpeedUpEffectCR? SpeedUpEffect;
    public FeverTimeCR? FeverTimeCR;

    /// <summary>The girl's animator: walking pauses with the road.</summary>
    public Animator? CharactorAnimator;
    public CharactorCR? Charactor;
    public OpeningEventCR? OpeningEventCR;

    // The rest of the road's cast. Each field takes its component's own type when that component joins the scene;
    // until then it stays empty and everyone who would call it skips the call.
    public ShootingCR? ShootingCR;
    public ComboInfoManager? ComboInfoManager;
    public OmoideManager? OmoideManager;
    public CMTimeManager? CMTimeManager;
    public DroneManager? DroneManager;
    public GameOverEventCR? GameOverEventCR;
    public RabbitManager? RabbitManager;
    public OmoideReactionManager? OmoideReactionManager;
    public MoveItemGenManager? MoveItemGenManager;
    public DistanceAchiveManager? DistanceAchiveManager;
    public ButtonADCallManager? ButtonADCallManager;
    public ComboEffectExecuter? ComboEffectExecuter;
    /// <summary>The living tower, made at the tower's foot.</summary>
    [JoinsLater] public TowerAnimateCR? TowerAnimate;
    public Template? TowerAnimateTemplate;
    /// <summary>The executioner's last fall, made by her ending clip.</summary>
    [JoinsLater] public AxeManDeathRollCR? AxeManDeathRoll;
    public Template? AxeManDeathRollTemplate;
    public EndingEventCR? EndingEventCR;
    /// <summary>The boy's escape, made when her head reaches the basket.</summary>
    [JoinsLater] public Boy_EscapeCR? Boy_EscapeCR;
    public Template? Boy_EscapeTemplate;
    public AxeManCR? Axeman;

    /// <summary>The scene's one contact with the ad service (it listens while the road lives).</summary>
    public AdServiceCR? AdServiceCR;
}
