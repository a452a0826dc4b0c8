using Microsoft.Xna.Framework;

namespace Towerward.Character;

/// <summary>
/// The health gauge above her head. It shows her state machine's "HP" as it stands: the fill stretches to
/// it, and turns from mint to red as her strength runs low so the player sees a rescue coming.
/// </summary>
public sealed class CharactorGuageCR : Component
{
    public const float LowHealth = 0.25f;

    public Animator? Animator;
    /// <summary>The fill, one pixel wide at scale 1, stretched to <see cref="FullWidth"/> pixels at full health.</summary>
    public SpriteRenderer? Fill;
    public float FullWidth = 28f;
    public Color Healthy = Color.White;
    public Color Low = Color.Red;
    /// <summary>The gauge with its frame, put away while <see cref="Hidden"/> says so.</summary>
    public GameObject? Gauge;
    /// <summary>While true the gauge is not drawn: the opening's title stands where the camera puts her head.</summary>
    public Func<bool>? Hidden;

    protected internal override void LateUpdate()
    {
        if (Gauge.Alive())
        {
            var show = Hidden?.Invoke() != true;
            if (Gauge.ActiveSelf != show) Gauge.SetActive(show);
        }
        if (!Animator.Alive() || !Fill.Alive()) return;
        var hp = Math.Clamp(Animator.GetFloat(CharactorCR.ParamHP), 0f, 1f);
        var s = Fill.Transform.LocalScale;
        Fill.Transform.LocalScale = new Vector3(MathF.Max(0f, hp * FullWidth), s.Y, s.Z);
        Fill.Color = hp <= LowHealth ? Low : Healthy;
    }
}
