using Game.Core;
using Game.Shots;

namespace Game.Enemies.Bosses;

/// <summary>
/// A gun slot's machine-gun burst: its shots leave one after another from the slot, all at the skill's angle off
/// straight down, and the skill reports done one shot interval after the last shot (at once for a burst of none).
/// The burst is stepped by the wave's own frame, in game time, so it allocates nothing.
/// </summary>
public sealed class DFAWaveMachineGun : SteppedBurst
{
    public AbsBossHController? boss;
    public InfoDFAWaveMachineGun infoKvb = new();
    public int IDSlot;

    private float _rotation;

    public void InitOverride(InfoDFAWaveMachineGun info, int idSlot, AbsBossHController owner)
    {
        m_bulletNum = info.numBulletInPhase;
        m_bulletSpeed = info.Speed;
        infoKvb = info;
        IDSlot = idSlot;
        boss = owner;
    }

    public override void Shoot()
    {
        if (!isInit || boss == null)
        {
            return;
        }

        // A burst still running when its slot fires again is counted as done, so its state cannot wait for it for ever.
        if (isBursting)
        {
            StopBurst();
            boss.OnSkillInStateAttackDone();
        }

        m_bulletNum = 1;
        _rotation = transform.Rotation;
        StartBurst();
    }

    protected override int BurstCount => infoKvb.numBulletInPhase;

    protected override float BurstPause => infoKvb.fireRate;

    protected override void OnBurstDone() => boss?.OnSkillInStateAttackDone();

    protected override void FireOne()
    {
        AbsBossHController owner = boss!;
        owner.aniController?.Shoot(false);
        KvbBullet? bullet = (owner.poolManager ?? ObjectPoolManager.Instance).SpawnBullet((int)infoKvb.idWeapon);
        if (bullet != null)
        {
            bullet.GameObject.SetActive(true);
            bullet.transform.Rotation = _rotation;
            bullet.transform.Position = transform.Position;
            ShotBullet(bullet, infoKvb.Speed, 180f - infoKvb.angleBetweenDown, false, null, 0f, false, 0f, 0f);
            bullet.damage = infoKvb.Damage;
            FinishedShot();
        }

        owner.MachineGunDFA_Animation(infoKvb.fireRate, IDSlot);
        AudioAssistant.Shot(StringHelper.BOSS_DFA_SHOOT_MACHINE);
    }
}
