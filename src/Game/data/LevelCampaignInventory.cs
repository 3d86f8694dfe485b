namespace Game.Data;

/// <summary>A campaign stage's stars; no profile list holds one and nothing stores it.</summary>
public sealed class LevelCampaignInventory
{
    public int level;
    public int star;

    public void UpdateStar() => star++;
}
