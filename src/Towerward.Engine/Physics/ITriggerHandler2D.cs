namespace Towerward.Engine.Physics;

/// <summary>
/// A component that wants to hear when a trigger collider (its own or the other one) starts or stops overlapping.
/// <paramref name="other"/> is always the collider of the other object.
/// </summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other);

    void OnTriggerExit2D(Collider2D other) { }
}
