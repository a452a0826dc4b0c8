namespace Towerward.Road;

/// <summary>
/// Fast-forward: while a panel sequence allows it, holding a finger down plays the current animations five
/// times faster. Only animations speed up; the walk and every timer of the rules keep their pace.
/// </summary>
public sealed class FFManager : Component
{
    public bool _AllowFF;
    public const float FFSpeed = 5f;
    public bool FFNow { get; private set; }

    /// <summary>Whether fast-forward may be used now; forbidding it also ends it at once.</summary>
    public bool AllowFF
    {
        get => _AllowFF;
        set
        {
            _AllowFF = value;
            if (!value && FFNow) Normal();
        }
    }

    MainSceneParam? Param => MainSceneCR.Instance?.Param;

    public float GetNowSpeed() => FFNow ? FFSpeed : 1f;

    protected internal override void Update()
    {
        if (!_AllowFF) return;
        switch (Items.AppUtil.GetTouch())
        {
            case TouchInfo.Ended:
            case TouchInfo.Canceled: if (FFNow) Normal(); break;
            case TouchInfo.Began: FF(); break;
        }
    }

    public void FF() => SetSpeed(true);
    public void Normal() => SetSpeed(false);

    void SetSpeed(bool on)
    {
        var param = Param;
        var ui = param?.UIManager;
        if (ui != null)
        {
            if (on) ui.ShowUI(UIType.FF);
            else ui.HideUI(UIType.FF);
        }
        FFNow = on;
        var s = on ? FFSpeed : 1f;
        if (ui != null)
            foreach (var p in ui.DicShowing.Values)
                if (p.IsAlive) p.AnimatorSpeed = s;
        if (param?.FlashGenerator.Alive() == true)
            foreach (var f in param.FlashGenerator.GetActiveFlashes()) f.AnimatorSpeed = s;
        if (param?.CharactorAnimator.Alive() == true) param.CharactorAnimator!.Speed = s;
        if (param?.Cloud.Alive() == true) param.Cloud.SetFloat("Speed", s);
        if (param?.GameOverEventCR.Alive() == true) param.GameOverEventCR.FollowGameSpeed(s);
    }
}
