namespace Game.Shots.Library;

/// <summary>The swinging fans aimed at the target, re-aimed every frame of the shot with m_aiming.</summary>
public class KvbSinWaveBulletNwayLockOnShot : KvbSinWaveBulletNwayShot
{
    protected override LockOnMode lockOn => LockOnMode.Aiming;
}
