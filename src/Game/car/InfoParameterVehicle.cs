using Engine.Diagnostics;
using Game.Data;

namespace Game.Car;

/// <summary>
/// The car's numbers for one run, read once when the car is set up from the profile's upgrade levels of the car and
/// of the pick-ups, the gun-set table and the car's catalogue entry. Only the normal guns' bullet counts are read
/// again at every shot, so a power-up's bonus bullet shows at the next shot.
/// </summary>
public class InfoParameterVehicle
{
    public float fireRateNormal = 0.2f;
    public float speedBullet;
    public float speedAdvanceBullet;
    public float advanceFireRate = 0.2f;
    public float advanceCoolDown;
    public float advanceDuration;
    public float advanceMainGunDamage;
    public int advanceMainGunCount;
    public float damageMainGun;
    public float damageSideGun;
    public float hpMax;
    public float hpCurrent;

    /// <summary>The shield armour; the buff manager adds and drains it.</summary>
    public float amorMax;
    public float amor;

    /// <summary>Outward angle of the side guns, degrees.</summary>
    public float angleSideGun;
    public int levelAmor;
    public int levelMainGun;

    /// <summary>Not used in a run.</summary>
    public int levelBulletMax = 12;
    public int levelAdvanceGun;

    /// <summary>The car record's gun set.</summary>
    public IndexGunSet idGunAdvance = IndexGunSet.RAPID;

    /// <summary>Extra main-gun bullets while a power-up runs.</summary>
    public int bulletBonus;
    public float maxTimeFever1 = 8f;
    public float maxTimeFever2 = 8f;
    public float maxTimeMagnet = 3f;

    /// <summary>HP the HP pick-up gives back.</summary>
    public float healthPack = 5f;
    public float maxTimeNitro = 3f;

    /// <summary>The power-up's duration.</summary>
    public float maxDamage = 5f;
    public float maxTimeRepBoost = 5f;

    /// <summary>0: the car has no side guns.</summary>
    public int levelSideGun;
    public float factorPointDistance;
    public float factorPointDestroyEnemy;
    public int factorCashValue;
    public DataUpdateVehicle? dataUpdateVehicle;

    /// <summary>The bonus level running or last run; the fever flow sets it.</summary>
    public IdBonusLevel bonusLevelCurrent;
    public AbsVehicleController? shipController;

    /// <summary>The set-up for a run, given the car and its catalogue entry.</summary>
    public void Init(AbsVehicleController ship, ShopDataVehicle? entry)
    {
        shipController = ship;
        InitDataGun();
        InitParameterGun();
        InitDataItem();
        InitDataPoint(entry);
    }

    /// <summary>Every gun stat from the car's gun set at the level that governs it; the garage's preview calls it again after changing the levels.</summary>
    public void InitParameterGun()
    {
        DataUpdateVehicle table = Table;
        IndexGunSet set = idGunAdvance;
        fireRateNormal = table.GetFireRateNormal(set, levelMainGun);
        damageMainGun = table.GetMainDamage(set, levelMainGun);
        advanceFireRate = table.GetFireRateAdvance(set, levelAdvanceGun);
        advanceDuration = table.GetAdvanceDuration(set, levelAdvanceGun);
        advanceCoolDown = table.GetAdvanceCoolDown(set, levelAdvanceGun);
        advanceMainGunCount = table.GetMainAdavanceBulletCount(set, levelAdvanceGun);
        advanceMainGunDamage = table.GetMainAdvanceDamage(set, levelAdvanceGun);

        // Both bullet speeds follow the side gun's level, not the main or advance gun's.
        damageSideGun = table.GetSideDamage(set, levelSideGun);
        speedBullet = table.GetSpeedBulletNormal(set, levelSideGun);
        speedAdvanceBullet = table.GetSpeedBulletAdvance(set, levelSideGun);
        angleSideGun = table.GetSideBulletAngle(set, levelSideGun);
        hpMax = table.GetHp(set, levelAmor);
        hpCurrent = hpMax;
    }

    /// <summary>Bullets per shot of a weapon slot: 2 for the first bonus level's gun (slot 3), the main gun's with the power-up's bonus for slot 0, else the side guns'.</summary>
    public int GetNumberBullet(int index)
    {
        if (index == 3)
        {
            return 2;
        }

        DataUpdateVehicle table = Table;
        return index == 0
            ? table.GetMainBulletCount(idGunAdvance, levelMainGun) + bulletBonus
            : table.GetSideBulletCount(idGunAdvance, levelSideGun);
    }

    /// <summary>The bullet kind (an <see cref="IdWeapon"/> number) of the main gun for slot 0, else of the side guns.</summary>
    public int GetBulletId(int index) =>
        (int)Table.GetIdWeapon(idGunAdvance, index == 0 ? levelMainGun : levelSideGun);

    /// <summary>Armour first: while any is left the amount goes to it (a larger hit empties it, the rest is dropped; a heal raises it without a cap), else to the HP.</summary>
    public void DoHP(float amount)
    {
        if (amor > 0f)
        {
            if (amount <= amor)
            {
                amor -= amount;
            }
            else
            {
                amor = 0f;
            }
        }
        else
        {
            hpCurrent -= amount;
        }
    }

    public void AddAmor(float amount)
    {
        amorMax += amount;
        amor += amount;
    }

    /// <summary>The shield's drain: the bus hears the armour before it is held at 0, so a listener sees it go below.</summary>
    public void MinusAmorOverTime(float amount)
    {
        if (amor <= 0f)
        {
            return;
        }

        amor -= amount;
        shipController?.scenePlayController?.evenGamePlayManager?.OnPlayerAmorChange?.Invoke(amorMax, amor);
        if (amor < 0f)
        {
            amor = 0f;
        }
    }

    public bool IsHpBelow50Percent => hpCurrent < hpMax * 0.5f;

    public bool IsHasExtraGun => levelSideGun > 0;

    /// <summary>The table and the car record's levels; without a record the car plays at level 0 with the rapid set.</summary>
    protected virtual void InitDataGun()
    {
        dataUpdateVehicle = RunData.Config.dataUpdateVehicle;
        VehicleInventory? car = shipController == null ? null : RunData.Profile?.GetDataVehicle(shipController.id);
        if (car == null)
        {
            return;
        }

        levelAmor = car.levelAmor;
        levelMainGun = car.levelMachineGun;
        levelSideGun = car.levelExtraGun;
        levelAdvanceGun = car.levelAdvanceGun;
        idGunAdvance = car.indexGunAdvance;
    }

    /// <summary>The pick-ups' durations and amounts at their owned levels (1-based); the fevers read their first entry when not owned.</summary>
    protected virtual void InitDataItem()
    {
        maxTimeFever1 = Duration(IdPickUp.FEVER_1, true, maxTimeFever1);
        maxTimeFever2 = Duration(IdPickUp.FEVER_2, true, maxTimeFever2);
        maxTimeMagnet = Duration(IdPickUp.MAGNETIC_FIELD, false, maxTimeMagnet);
        healthPack = PickUpEntry(IdPickUp.HEALTH_PACK, false, healthPack, valueColumn: true);
        maxDamage = Duration(IdPickUp.DAMAGE, false, maxDamage);
        maxTimeNitro = Duration(IdPickUp.NITRO, false, maxTimeNitro);
        maxTimeRepBoost = Duration(IdPickUp.REP_BOOST, false, maxTimeRepBoost);
    }

    protected virtual void InitDataPoint(ShopDataVehicle? entry)
    {
        if (entry == null)
        {
            return;
        }

        factorPointDistance = entry.factorPointDistance;
        factorPointDestroyEnemy = entry.factorPointDestroyEnemy;
        factorCashValue = entry.factorCashValue;
    }

    private DataUpdateVehicle Table => dataUpdateVehicle ??= RunData.Config.dataUpdateVehicle ?? new DataUpdateVehicle();

    private static float Duration(IdPickUp id, bool firstWhenNotOwned, float fallback) => PickUpEntry(id, firstWhenNotOwned, fallback, valueColumn: false);

    /// <summary>
    /// One column of a pick-up's catalogue entry at its owned level minus 1. A pick-up the catalogue lacks, or a level
    /// outside the column, is a configuration fault: it is logged and the nearest entry (or the default) is used.
    /// </summary>
    private static float PickUpEntry(IdPickUp id, bool firstWhenNotOwned, float fallback, bool valueColumn)
    {
        int index = DataConfig.HASH_ID_PICK_UP.TryGetValue((int)id, out int i) ? i : -1;
        List<ShopDataPickUp?> catalogue = RunData.Config.listDataPickUp;
        ShopDataPickUp? pickUp = index >= 0 && index < catalogue.Count ? catalogue[index] : null;
        float[]? column = valueColumn ? pickUp?.value : pickUp?.duration;
        if (column == null || column.Length == 0)
        {
            Log.Error("InfoParameterVehicle: pick-up " + id + " has no " + (valueColumn ? "value" : "duration") + " entries; " + fallback + " is used");
            return fallback;
        }

        UserProfileController? profile = RunData.Profile;
        PickupInventory? owned = profile?.GetDataPickUp((int)id);
        if (owned == null && !firstWhenNotOwned && profile != null)
        {
            Log.Error("InfoParameterVehicle: the profile holds no pick-up " + id + "; entry 0 is used");
        }

        int entry = owned != null ? owned.level - 1 : 0;
        if (entry < 0 || entry >= column.Length)
        {
            int clamped = Math.Clamp(entry, 0, column.Length - 1);
            Log.Error("InfoParameterVehicle: pick-up " + id + " at level " + owned!.level + " is outside its " + column.Length + " entries; entry " + clamped + " is used");
            entry = clamped;
        }

        return column[entry];
    }
}
