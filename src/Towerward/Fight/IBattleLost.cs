namespace Towerward.Fight;

/// <summary>Whoever takes over when the girl is struck down in a battle (the game over, when it is in the scene).</summary>
public interface IBattleLost
{
    void OnBattleLost();
}
