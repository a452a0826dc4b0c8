using Microsoft.Xna.Framework;

namespace Towerward.Fight;

/// <summary>
/// The cracks his landings leave in the road: they lie where he struck and slide away toward the viewer with the
/// ground frames, growing as they come near; his axe swing breaks the oldest one up. Cracks are pooled.
/// </summary>
public sealed class LandingCracks : Component
{
    public Template? HibiTemplate;
    /// <summary>The cracks on the road now, oldest first.</summary>
    public readonly List<HibiCR> OnRoad = new();
    public readonly List<HibiCR> Pool = new();

    public const float Travel = 3.045f;
    public const float StartScale = 0.5f;
    public const float FinishScale = 3.5f;
    public const int Steps = 110;

    public HibiCR? GenerateHibi(Vector3 genPosition)
    {
        HibiCR? crack = null;
        for (var i = Pool.Count - 1; i >= 0; i--)
            if (Pool[i].IsAlive && !Pool[i].GameObject.ActiveSelf) { crack = Pool[i]; break; }
        if (crack == null)
        {
            if (HibiTemplate == null) return null;
            var go = GameObject.Instantiate(HibiTemplate, Transform);
            crack = go.GetComponent<HibiCR>() ?? throw new InvalidOperationException("The crack template has no HibiCR.");
            crack.FinishReached += OnFinish;
            Pool.Add(crack);
        }
        crack.GameObject.SetActive(true);
        crack.Animator?.Play("Hibi", 0, 0f);
        crack.Transform.Position = genPosition;
        crack.GroundMoverParam = new GroundMoverParam
        {
            Pos_Start = genPosition,
            Pos_Finish = genPosition - new Vector3(0f, Travel, 0f),
            Scale_Start = StartScale,
            Scale_Finish = FinishScale,
            Step_Max = Steps,
            Step_Now = 0,
            Loop = false,
        };
        crack.SetFrame();
        OnRoad.Remove(crack);
        OnRoad.Add(crack);
        return crack;
    }

    /// <summary>His axe strikes the road: the oldest crack breaks up.</summary>
    public void OnAxeSwing()
    {
        if (OnRoad.Count > 0) OnRoad[0].Piece();
    }

    public void OnUpdateGroundFrame(int addStep)
    {
        for (var i = OnRoad.Count - 1; i >= 0; i--)
            if (i < OnRoad.Count) OnRoad[i].OnUpdateGroundFrame(addStep);
    }

    void OnFinish(FalledItemGroundMover mover)
    {
        if (mover is HibiCR crack) OnRoad.Remove(crack);
        mover.GameObject.SetActive(false);
    }
}
