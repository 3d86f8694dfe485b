namespace Game.Shots.Library;

/// <summary>Several spirals spread evenly round the circle, one bullet of each per step.</summary>
public class KvbSpiralMultiShot : KvbSpiralShot
{
    public const string MultiWarning = "Cannot shot because BulletNum or BulletSpeed or SpiralWayNum is not set.";

    public int m_spiralWayNum = 4;

    protected override int SpiralCount => m_spiralWayNum;

    protected override string Refusal => MultiWarning;
}
