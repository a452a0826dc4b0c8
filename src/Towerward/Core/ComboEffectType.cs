namespace Towerward.Core;

/// <summary>What a completed combo sets off.</summary>
public enum ComboEffectType
{
    Nothing = 0,
    SpeedUp = 1,
    ItemUp = 2,
    DroneCall01 = 3,
    RabbitCall01 = 4,
    TimeCountUp = 5,
    SpeedUp02 = 6,
    DroneCall02 = 7,
    RabbitCall02 = 8,
    AllCall01 = 9,
    AllCall02 = 10,
}
