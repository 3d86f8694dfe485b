namespace Game.Data;

/// <summary>One upgrade level of one gun set: damage, bullet counts, fire rates, bursts, bullet kind, HP and speeds.</summary>
public sealed class DataUpdate
{
    public float mainDamage;
    public int mainBulletCount;
    public float mainAdvanceDamage;
    public int mainAdavanceBulletCount;
    public float sideDamage;
    public int sideBulletCount;
    public float sideBulletAngle;
    public float fireRateNormal;
    public float fireRateAdvance;
    public float advanceDuration;
    public float advanceCoolDown;
    public IdWeapon idBullet;
    public int hp;
    public float speedBullet;
    public float speedAdvanceBullet;
}
