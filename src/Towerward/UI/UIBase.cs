
namespace Towerward.UI;

/// <summary>
/// Base of every panel. A panel never moves or fades itself: its authored clips do, driven by the animation
/// parameter "Show"; code sets "Show", fills texts and gauges, and reacts to the clips' events.
/// </summary>
public class UIBase : Component
{
    Animator? animator;

    /// <summary>The panel's own state machine (the "Show" parameter lives there).</summary>
    protected Animator? Animator => animator ??= GetComponent<Animator>();

    /// <summary>Optional pointer line from the panel to something on the road.</summary>
    public UILineRendererCR? Line;

    public UIType UIType;
    /// <summary>Parent the panel under the safe-area rectangle (true) or straight under the canvas.</summary>
    public bool SafeArea = true;
    /// <summary>Showing this panel lifts the whole canvas to the front layer.</summary>
    public bool FrontUI;

    /// <summary>The road scene's components, or none while the ending scene is active.</summary>
    public MainSceneParam? Param =>
        SceneManager.ActiveSceneName == "EndingScene" || !MainSceneCR.Instance.Alive() ? null : MainSceneCR.Instance.Param;

    public float AnimatorSpeed
    {
        get => Animator?.Speed ?? 1f;
        set { if (Animator != null) Animator.Speed = value; }
    }

    public virtual bool Show
    {
        get => Animator?.GetBool("Show") ?? false;
        set => Animator?.SetBool("Show", value);
    }

    public void SE(SoundCR.SoundType soundType) => RoadSound.SE(soundType);

    /// <summary>End of the disappear clip: the panel goes to sleep until it is shown again.</summary>
    public virtual void OnInacrive() => GameObject.SetActive(false);

    /// <summary>A clip lets fast-forward happen (road scene only).</summary>
    public void OnAllowFF()
    {
        if (Param?.FFManager.Alive() == true) Param.FFManager.AllowFF = true;
    }

    /// <summary>A clip forbids fast-forward while the panel is up (road scene only).</summary>
    public void OnDenyFF()
    {
        if (Param?.FFManager.Alive() == true) Param.FFManager.AllowFF = false;
    }
}
