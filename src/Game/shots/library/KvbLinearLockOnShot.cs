namespace Game.Shots.Library;

/// <summary>The line aimed at the target, re-aimed every frame of the shot with m_aiming.</summary>
public class KvbLinearLockOnShot : KvbLinearShot
{
    protected override LockOnMode lockOn => LockOnMode.Aiming;
}
