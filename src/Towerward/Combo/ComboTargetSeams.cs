namespace Towerward.Combo;

/// <summary>Whoever flies the drones in this scene: a combo can call a wave of them.</summary>
public interface IDroneWaves
{
    /// <summary>Starts a wave of a random number of drones in [min, max), max excluded.</summary>
    void GenerateDrones(int min, int max);
}

/// <summary>Whoever sends the microwaves hopping in this scene: a combo can call a wave of them.</summary>
public interface IRabbitWaves
{
    /// <summary>Starts a wave of a random number of microwaves in [min, max), max excluded.</summary>
    void GenerateRabbits(int min, int max);
}
