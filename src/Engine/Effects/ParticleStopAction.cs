namespace Engine.Effects;

/// <summary>What a particle effect does to its object once it has stopped emitting and its last particle has died.</summary>
public enum ParticleStopAction
{
    None = 0,

    /// <summary>Deactivates the object, so a pooled effect goes back to its pool by itself.</summary>
    Disable = 1,

    Destroy = 2,
}
