namespace Towerward.Engine.Physics;

/// <summary>
/// A component that wants to hear when its object's colliders start (and stop) touching solid colliders.
/// Calls arrive after the physics step that found the contact, once per contact begin, on enabled components only.
/// </summary>
public interface ICollisionHandler2D
{
    void OnCollisionEnter2D(Collision2D collision);

    void OnCollisionExit2D(Collision2D collision) { }
}
