namespace Game.Enemies.Bosses;

/// <summary>The settings of one rocket skill of the gunship boss: the rocket's colour, HP, damage and fall, and how many the launcher sends.</summary>
public sealed class InfoDFAWaveRocket
{
    public TypeRocketDFA typeRocket;
    public float maxHP;
    public float Damage;

    /// <summary>Units per second of the slow fall.</summary>
    public float SpeedSlow = 1f;

    /// <summary>Units of slow fall before the rocket speeds up.</summary>
    public float DistanceSlow = 1f;
    public float SpeedFast = 8f;

    /// <summary>Rockets per skill; 0 counts as 1.</summary>
    public int numSpawn = 1;
}
