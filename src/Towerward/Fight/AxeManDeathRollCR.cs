using Microsoft.Xna.Framework;

namespace Towerward.Fight;

/// <summary>
/// The executioner's last fall, in the ending on the road: he crashes down, lies, and rolls aside when the boy
/// escapes past him. Its clips call these.
/// </summary>
public sealed class AxeManDeathRollCR : Component
{
    public Transform? LandingPosition;
    public Animator? Animator;

    static MainSceneParam? Scene => MainSceneCR.Instance?.Param;

    public void OnFallingFinished()
    {
        SE(SoundCR.SoundType.Landing);
        if (LandingPosition != null) Scene?.FalledItemManager?.GenerateHibi(LandingPosition.Position);
        Scene?.Camera?.Shake();
    }

    public void SE(SoundCR.SoundType soundType) => MainSceneCR.Instance?.SE(soundType);
    public void SE(int soundType) => SE((SoundCR.SoundType)soundType);

    public void ParticleSpark() => Scene?.ParticleManager?.Play(ParticleType.Critical, Transform.Position);

    /// <summary>The boy runs past: he rolls out of the way.</summary>
    public void Dodge() => Animator?.SetTrigger("Dodge");
}
