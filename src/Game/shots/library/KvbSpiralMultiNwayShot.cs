namespace Game.Shots.Library;

/// <summary>Several turning fans spread evenly round the circle.</summary>
public class KvbSpiralMultiNwayShot : KvbSpiralNwayShot
{
    public const string MultiWarning = "Cannot shot because BulletNum or BulletSpeed or WayNum or SpiralWayNum is not set.";

    public int m_spiralWayNum = 4;

    protected override int SpiralCount => m_spiralWayNum;

    protected override string Refusal => MultiWarning;
}
