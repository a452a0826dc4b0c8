namespace Towerward.Core;

/// <summary>Particle effects the effect player knows.</summary>
public enum ParticleType
{
    Kamifubuki = 0,
    GuardSpark = 1,
    HitSpark = 2,
    Critical = 3,
    ItemPick = 4,
    HowaHowa = 5,
    Bomb = 6,
}
