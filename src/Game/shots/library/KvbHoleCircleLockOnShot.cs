namespace Game.Shots.Library;

/// <summary>The ring whose hole is aimed at the target.</summary>
public class KvbHoleCircleLockOnShot : KvbHoleCircleShot
{
    protected override LockOnMode lockOn => LockOnMode.Once;
}
