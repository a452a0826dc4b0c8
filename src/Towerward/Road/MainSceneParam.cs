
namespace Towerward.Road;

/// <summary>
/// The road scene's record: its components, and the templates and points some of them need, filled by content
/// when the scene is built (and the three marked <see cref="JoinsLaterAttribute"/> by whoever makes them later).
/// A part of the road that needs another asks <c>MainSceneCR.Instance.Param</c> for it at the moment it needs it;
/// nothing else holds a reference to another part of the scene (the README's "How parts find each other" has the
/// rule and its few exceptions). A field may be empty (a test or workbench scene builds only some of the road, and
/// the living tower, the executioner's last fall and the boy's escape exist only late in a loop): callers test it
/// and skip what they would have asked of it.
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

    // The rest of the road's cast.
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
