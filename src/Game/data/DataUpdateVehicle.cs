namespace Game.Data;

/// <summary>The gun-set upgrade table: for each gun set, its rows by 0-based upgrade level. The car's stats read it.</summary>
public sealed class DataUpdateVehicle
{
    public Dictionary<IndexGunSet, List<DataUpdate?>> dataUpdates = new(new IndexGunSetEnumComparer());

    /// <summary>A read table comes with the default comparer; it is rebuilt so gun-set keys compare as plain numbers.</summary>
    public void OnAfterDeserialize() => dataUpdates = new Dictionary<IndexGunSet, List<DataUpdate?>>(dataUpdates ?? new(), new IndexGunSetEnumComparer());
}
