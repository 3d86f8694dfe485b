namespace Game.Shots.Library;

/// <summary>The overtaking fans aimed at the target once per shot.</summary>
public class KvbOverTakeNwayLockOnShot : KvbOverTakeNwayShot
{
    protected override LockOnMode lockOn => LockOnMode.Once;
}
