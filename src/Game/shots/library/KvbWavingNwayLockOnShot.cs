namespace Game.Shots.Library;

/// <summary>The swing centred on the target, re-aimed every frame of the shot with m_aiming.</summary>
public class KvbWavingNwayLockOnShot : KvbWavingNwayShot
{
    protected override LockOnMode lockOn => LockOnMode.Aiming;
}
