namespace Game.Shots.Library;

/// <summary>The picture aimed at the target.</summary>
public class KvbPaintLockOnShot : KvbPaintShot
{
    protected override LockOnMode lockOn => LockOnMode.Once;
}
