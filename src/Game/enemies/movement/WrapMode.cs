namespace Game.Enemies.Movement;

/// <summary>How a path mover treats the end of its path; enemies always run theirs once.</summary>
public enum WrapMode
{
    Once = 0,
    Loop = 1,
    PingPong = 2,
}
