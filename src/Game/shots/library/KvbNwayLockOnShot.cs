namespace Game.Shots.Library;

/// <summary>The n-way fans aimed at the target, re-aimed every frame of the shot with m_aiming.</summary>
public class KvbNwayLockOnShot : KvbNwayShot
{
    protected override LockOnMode lockOn => LockOnMode.Aiming;
}
