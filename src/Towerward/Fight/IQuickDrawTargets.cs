namespace Towerward.Fight;

/// <summary>A kind of target the girl keeps her gun drawn for while any of them is alive (drones, microwaves).</summary>
public interface IQuickDrawTargets
{
    bool IsActiveTargetExist { get; }
}
