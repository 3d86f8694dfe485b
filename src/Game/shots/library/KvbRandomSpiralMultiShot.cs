namespace Game.Shots.Library;

/// <summary>Several random spirals spread evenly round the circle, one bullet of each per step.</summary>
public class KvbRandomSpiralMultiShot : KvbRandomSpiralShot
{
    public const string MultiWarning = "Cannot shot because BulletNum or RandomSpeedMin or RandomSpeedMax or SpiralWayNum is not set.";

    public int m_spiralWayNum = 4;

    protected override int SpiralCount => m_spiralWayNum;

    protected override string Refusal => MultiWarning;

    protected override bool SettingsGood => base.SettingsGood && m_spiralWayNum > 0;
}
