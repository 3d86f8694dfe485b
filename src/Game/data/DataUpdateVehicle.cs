using Engine.Diagnostics;

namespace Game.Data;

/// <summary>
/// The gun-set upgrade table: for each gun set, its rows by 0-based upgrade level. The car's stats read it once per
/// run; the normal guns' bullet counts are read again at every shot. A read never fails: a level below 0 reads row 0,
/// a level past the rows reads the last row, an empty row reads the nearest one below (else above) it, and a gun set
/// without rows reads the rows <see cref="CheckRows"/> gave it when the configuration loaded (zeros when the whole
/// table is empty).
/// </summary>
public sealed class DataUpdateVehicle
{
    /// <summary>The advance-gun level the garage's gun preview shows; the rows must reach it.</summary>
    public const int PreviewAdvanceLevel = 15;

    private static readonly DataUpdate EmptyRow = new();

    public Dictionary<IndexGunSet, List<DataUpdate?>> dataUpdates = new(new IndexGunSetEnumComparer());

    /// <summary>A read table comes with the default comparer; it is rebuilt so gun-set keys compare as plain numbers.</summary>
    public void OnAfterDeserialize() => dataUpdates = new Dictionary<IndexGunSet, List<DataUpdate?>>(dataUpdates ?? new(), new IndexGunSetEnumComparer());

    /// <summary>
    /// The load-time check: every gun set must have rows up to <paramref name="highestLevel"/>. A gun set without rows
    /// borrows those of the first gun set that has some; a list that stops short is reported once, and the levels
    /// past it read its last row. Each shortfall is one log line naming the gun set.
    /// </summary>
    public void CheckRows(int highestLevel)
    {
        List<DataUpdate?>? donor = null;
        IndexGunSet donorSet = IndexGunSet.NONE;
        for (IndexGunSet set = IndexGunSet.RAPID; set <= IndexGunSet.HOMING; set++)
        {
            if (dataUpdates.TryGetValue(set, out List<DataUpdate?>? rows) && rows is { Count: > 0 })
            {
                donor = rows;
                donorSet = set;
                break;
            }
        }

        for (IndexGunSet set = IndexGunSet.RAPID; set <= IndexGunSet.HOMING; set++)
        {
            if (!dataUpdates.TryGetValue(set, out List<DataUpdate?>? rows) || rows == null || rows.Count == 0)
            {
                if (donor == null)
                {
                    Log.Error("DataInputController: dataUpdateVehicle has no rows for " + set + "; its cars read empty rows");
                    continue;
                }

                Log.Error("DataInputController: dataUpdateVehicle has no rows for " + set + "; it reads those of " + donorSet);
                dataUpdates[set] = donor;
                continue;
            }

            if (rows.Count <= highestLevel)
            {
                Log.Error("DataInputController: dataUpdateVehicle " + set + " has rows for levels 0-" + (rows.Count - 1)
                    + " but levels up to " + highestLevel + " are used; those past " + (rows.Count - 1) + " read its last row");
            }
        }
    }

    public float GetMainDamage(IndexGunSet gunSet, int level) => Row(gunSet, level).mainDamage;

    public int GetMainBulletCount(IndexGunSet gunSet, int level) => Row(gunSet, level).mainBulletCount;

    public float GetMainAdvanceDamage(IndexGunSet gunSet, int level) => Row(gunSet, level).mainAdvanceDamage;

    public int GetMainAdavanceBulletCount(IndexGunSet gunSet, int level) => Row(gunSet, level).mainAdavanceBulletCount;

    public float GetSideDamage(IndexGunSet gunSet, int level) => Row(gunSet, level).sideDamage;

    public int GetSideBulletCount(IndexGunSet gunSet, int level) => Row(gunSet, level).sideBulletCount;

    public float GetSideBulletAngle(IndexGunSet gunSet, int level) => Row(gunSet, level).sideBulletAngle;

    public float GetFireRateNormal(IndexGunSet gunSet, int level) => Row(gunSet, level).fireRateNormal;

    public float GetFireRateAdvance(IndexGunSet gunSet, int level) => Row(gunSet, level).fireRateAdvance;

    public float GetAdvanceDuration(IndexGunSet gunSet, int level) => Row(gunSet, level).advanceDuration;

    public float GetAdvanceCoolDown(IndexGunSet gunSet, int level) => Row(gunSet, level).advanceCoolDown;

    public float GetHp(IndexGunSet gunSet, int level) => Row(gunSet, level).hp;

    public IdWeapon GetIdWeapon(IndexGunSet gunSet, int level) => Row(gunSet, level).idBullet;

    public float GetSpeedBulletNormal(IndexGunSet gunSet, int level) => Row(gunSet, level).speedBullet;

    public float GetSpeedBulletAdvance(IndexGunSet gunSet, int level) => Row(gunSet, level).speedAdvanceBullet;

    private DataUpdate Row(IndexGunSet gunSet, int level)
    {
        if (!dataUpdates.TryGetValue(gunSet, out List<DataUpdate?>? rows) || rows == null || rows.Count == 0)
        {
            return EmptyRow;
        }

        int index = level < 0 ? 0 : level >= rows.Count ? rows.Count - 1 : level;
        return rows[index] ?? NearestRow(rows, index);
    }

    /// <summary>An empty row (reported when the data loads) reads the nearest row below it, else above it.</summary>
    private static DataUpdate NearestRow(List<DataUpdate?> rows, int index)
    {
        for (int i = index - 1; i >= 0; i--)
        {
            if (rows[i] != null)
            {
                return rows[i]!;
            }
        }

        for (int i = index + 1; i < rows.Count; i++)
        {
            if (rows[i] != null)
            {
                return rows[i]!;
            }
        }

        return EmptyRow;
    }
}
