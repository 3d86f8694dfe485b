namespace Game.Shots.Library;

/// <summary>The spray centred on the target, re-aimed every frame of the shot with m_aiming.</summary>
public class KvbRandomLockOnShot : KvbRandomShot
{
    protected override LockOnMode lockOn => LockOnMode.Aiming;
}
