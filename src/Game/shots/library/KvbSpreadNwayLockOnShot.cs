namespace Game.Shots.Library;

/// <summary>The spread aimed at the target.</summary>
public class KvbSpreadNwayLockOnShot : KvbSpreadNwayShot
{
    protected override LockOnMode lockOn => LockOnMode.Once;
}
