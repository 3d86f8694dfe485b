namespace Game.Store;

/// <summary>Positions of the four video offers in their lists.</summary>
public enum IndexCommon
{
    INDEX_0 = 0,
    INDEX_1 = 1,
    INDEX_2 = 2,
    INDEX_3 = 3,
}
