namespace Towerward.Engine.Particles;

/// <summary>Whether live particles stay where they were born (World) or move along with their system (Local).</summary>
public enum ParticleSimulationSpace
{
    World,
    Local,
}
