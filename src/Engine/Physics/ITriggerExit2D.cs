namespace Engine.Physics;

/// <summary>
/// A component on a collider's object that wants to know when a touching collider stops touching it, or stops taking part
/// (switched off, deactivated or destroyed: then <paramref name="other"/> may no longer be alive).
/// </summary>
public interface ITriggerExit2D
{
    void OnTriggerExit2D(Collider2D other);
}
