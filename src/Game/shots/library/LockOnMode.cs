namespace Game.Shots.Library;

/// <summary>How a pattern shot aims at its target.</summary>
public enum LockOnMode
{
    None = 0,
    Once = 1,
    Aiming = 2,
}
