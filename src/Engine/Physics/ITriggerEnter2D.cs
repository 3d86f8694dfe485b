namespace Engine.Physics;

/// <summary>A component on a collider's object that wants to know when another collider starts touching one of the object's colliders.</summary>
public interface ITriggerEnter2D
{
    void OnTriggerEnter2D(Collider2D other);
}
