using Engine.Diagnostics;
using Game.Progression;

namespace Game.Data;

/// <summary>The profile's inventories, job counters and rival list.</summary>
public sealed partial class UserProfileController
{
    /// <summary>Adds an owned car built from its stored levels, with skin 0 stored as unlocked. An owned car is left as it is.</summary>
    public void UnlockACar(int id)
    {
        if (IsAlreadyOwned(IsThisCarUnlock(id), "car", id))
        {
            return;
        }

        PlayerPrefManager.SetQuantityVehicle(id, 1);
        int index = DataConfig.IndexOfVehicle(id);
        ShopDataVehicle? entry = index >= 0 && index < Config.listDataVehicle.Count ? Config.listDataVehicle[index] : null;
        PlayerPrefManager.SetUnlockStateSkin(id, 0);
        dataPlayer.listVehicleInventory.Add(DataPlayer.ReadVehicle(id, 1, entry?.listQuantityGemUnlockSkin.Length ?? 1));
    }

    public void UnlockGunSet(int id)
    {
        if (IsAlreadyOwned(IsThisGunSetUnlocked(id), "gun set", id))
        {
            return;
        }

        dataPlayer.listGunSetInventory.Add(new GunSetInventory { id = id, quantity = 1 });
        PlayerPrefManager.SetQuantityGunSet(id, 1);
    }

    public void UnlockNewDrone(int id)
    {
        if (IsAlreadyOwned(IsThisDroneUnlocked(id), "drone", id))
        {
            return;
        }

        dataPlayer.listDroneInventory.Add(DataPlayer.ReadDrone(id, 1));
        PlayerPrefManager.SetQuantityDrone(id, 1);
    }

    public void UnlockPickUp(int id)
    {
        if (IsAlreadyOwned(IsThisPickUpUnlocked(id), "pick-up", id))
        {
            return;
        }

        dataPlayer.listPickUpInventory.Add(DataPlayer.ReadPickUp(id, 1));
        PlayerPrefManager.SetQuantityPickUp(id, 1);
    }

    public void UnlockAvatar(int id)
    {
        if (IsAlreadyOwned(IsThisAvatarUnlocked(id), "avatar", id))
        {
            return;
        }

        dataPlayer.listAvatarInventory.Add(new DataInventoryAvatar { id = id, quantity = 1 });
        PlayerPrefManager.SetQuantityAvatar(id, 1);
    }

    public void UpdateLevelArmorVehicle(int id, int n) =>
        UpdateCarLevel(id, n, static car => ref car.levelAmor, PlayerPrefManager.SetLevelArmorVehicle);

    public void UpdateLevelMachineGunVehicle(int id, int n) =>
        UpdateCarLevel(id, n, static car => ref car.baseLevelMachineGun, PlayerPrefManager.SetLevelMachineGunVehicle);

    public void UpdateLevelExtraGunVehicle(int id, int n) =>
        UpdateCarLevel(id, n, static car => ref car.baseLevelSideGun, PlayerPrefManager.SetLevelExtraGunVehicle);

    public void UpdateLevelAdvanceGunVehicle(int id, int n) =>
        UpdateCarLevel(id, n, static car => ref car.baseLevelAdvanceGun, PlayerPrefManager.SetLevelAdvanceGunVehicle);

    public void UpdateIndexGunSet(int id, IndexGunSet indexGunSet)
    {
        VehicleInventory? car = GetDataVehicle(id);
        if (car == null)
        {
            return;
        }

        car.indexGunAdvance = indexGunSet;
        PlayerPrefManager.SetIndexGunSetVehicle(id, (int)indexGunSet);
    }

    /// <summary>Marks a skin of an owned car unlocked; an index past the car's skins is refused (logged).</summary>
    public void UpdateUnlockSkin(int id, int index)
    {
        VehicleInventory? car = GetDataVehicle(id);
        if (car == null)
        {
            return;
        }

        if (index < 0 || index >= car.listStateUnlockSkin.Length)
        {
            Log.Warning("UserProfileController: car " + id + " has no skin " + index);
            return;
        }

        car.listStateUnlockSkin[index] = true;
        PlayerPrefManager.SetUnlockStateSkin(id, index);
    }

    public void UpdateCurrentSkin(int id, int index)
    {
        VehicleInventory? car = GetDataVehicle(id);
        if (car == null)
        {
            return;
        }

        car.currentSkin = index;
        PlayerPrefManager.SetCurrentSkin(id, index);
    }

    public void UpdateLevelDrone(int id, int n)
    {
        DroneInventory? drone = GetDataDrone(id);
        if (drone == null)
        {
            return;
        }

        drone.level += n;
        PlayerPrefManager.SetLevelDrone(id, drone.level);
    }

    public void UpdateLevelPickUp(int id, int n)
    {
        PickupInventory? pickUp = GetDataPickUp(id);
        if (pickUp == null)
        {
            return;
        }

        pickUp.level += n;
        PlayerPrefManager.SetLevelPickUP(id, pickUp.level);
    }

    /// <summary>Raises an owned drone's rank cap, never past the catalogue's <c>maxRank</c>.</summary>
    public void UpdateRankDrone(int id, int n)
    {
        DroneInventory? drone = GetDataDrone(id);
        if (drone == null)
        {
            return;
        }

        int index = DataConfig.IndexOfDrone(id);
        ShopDataDrone? entry = index >= 0 && index < Config.listDataDrone.Count ? Config.listDataDrone[index] : null;
        int cap = entry?.maxRank ?? drone.rankMax;
        drone.rankMax = Math.Min(drone.rankMax + n, cap);
        PlayerPrefManager.SetRankDrone(id, drone.rankMax);
    }

    /// <summary>A drone reward: one rank more for an owned drone, else the drone itself.</summary>
    public void UpdateDrone(int id)
    {
        if (IsThisDroneUnlocked(id))
        {
            UpdateRankDrone(id, 1);
        }
        else
        {
            UnlockNewDrone(id);
        }
    }

    /// <summary>The freeze-drone pack: the drone with 2 ranks more when new, 3 ranks more when owned.</summary>
    public void UpdateBoughtTimeVoyager()
    {
        const int freeze = (int)IdDrone.DRONE_FREEZE;
        if (IsThisDroneUnlocked(freeze))
        {
            UpdateRankDrone(freeze, 3);
        }
        else
        {
            UnlockNewDrone(freeze);
            UpdateRankDrone(freeze, 2);
        }

        dataPlayer.isBoughtTimeVoyagerPack = true;
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.IS_BOUGHT_TIME_VOYAGER_PACK, 1);
    }

    /// <summary>Adds the targets of the three slots' jobs to the counted targets; nothing leaves the set while the game runs.</summary>
    public void InitDictionaryListJob()
    {
        List<DataJob?> jobs = Config.listJobs;
        foreach (int index in dataPlayer.listCurrentIndexJob)
        {
            DataJob? job = index >= 0 && index < jobs.Count ? jobs[index] : null;
            if (job == null)
            {
                Log.Warning("UserProfileController: no job at index " + index);
                continue;
            }

            canUpdateQuantityJoy.TryAdd((int)job.targetJob, true);
        }
    }

    public bool CanUpdateQuantilyJob(IdJobBase id) => canUpdateQuantityJoy.TryGetValue((int)id, out bool counted) && counted;

    /// <summary>Adds to a counted job target's counter and stores it; targets not counted are ignored.</summary>
    public void UpdateQuantityJob(IdJobBase id, int quantity)
    {
        if (!CanUpdateQuantilyJob(id))
        {
            return;
        }

        JobInventory? job = Find(dataPlayer.listJobInventory, (int)id);
        if (job == null)
        {
            AddJob(id, quantity);
            return;
        }

        job.AddItem(quantity);
        PlayerPrefManager.SetQuantityJob((int)id, job.quantity);
    }

    public void UpdateQuantityJob(IdJobBase id) => UpdateQuantityJob(id, 1);

    public void AddJob(IdJobBase id, int quantity)
    {
        dataPlayer.listJobInventory.Add(new JobInventory { id = (int)id, quantity = quantity });
        PlayerPrefManager.SetQuantityJob((int)id, quantity);
    }

    /// <summary>
    /// A claimed job's slot takes the pending job; the next pending job is the first one after it that may be handed
    /// out (from the start once the end of the list is reached), and its counter starts again from 0.
    /// </summary>
    public void UpdateDataIndexJob(int slot)
    {
        List<DataJob?> jobs = Config.listJobs;
        DataPlayer player = dataPlayer;
        if (slot < 0 || slot >= player.listCurrentIndexJob.Count || jobs.Count == 0)
        {
            Log.Warning("UserProfileController: no job slot " + slot + " or no jobs to hand out");
            return;
        }

        int pending = player.indexJob;
        player.listCurrentIndexJob[slot] = pending;
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.INDEX_JOB_ONE + slot, pending);

        int next = pending;
        int from = pending >= jobs.Count - 1 ? 0 : pending + 1;
        for (int i = Math.Max(0, from); i < jobs.Count; i++)
        {
            if (jobs[i]?.canEnable == true)
            {
                next = i;
                break;
            }
        }

        DataJob? nextJob = next >= 0 && next < jobs.Count ? jobs[next] : null;
        if (nextJob != null)
        {
            UpdateQuantityJob(nextJob.targetJob, -GetQuantityJob(nextJob.targetJob));
        }

        player.indexJob = next;
        PlayerPrefManager.SetDataUserSimple(USER_DATA_SIMPLE.CURRENT_INDEX_JOB, next);
        InitDictionaryListJob();
    }

    /// <summary>Stores the whole rival list (indices from 00) and makes it the active profile's list, the same object.</summary>
    public void UpdateRivalData(List<RivalData> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            UpdateRivalData(list[i], i);
        }

        PlayerPrefManager.SetNumberRival(list.Count);
        dataPlayer.listRivalData = list;
    }

    /// <summary>Stores one entry at an index; the count and the list in memory are left as they are.</summary>
    public void UpdateRivalData(RivalData rival, int index)
    {
        PlayerPrefManager.SetRivalName(index, rival.Name);
        PlayerPrefManager.SetRivalScore(index, rival.Score);
        PlayerPrefManager.SetRivalIdSprite(index, rival.IdSprite);
        PlayerPrefManager.SetRivalPlayed(index, rival.played);
        PlayerPrefManager.SetRivalBoss(index, rival.IsBoss);
        PlayerPrefManager.SetRivalScoreChange(index, rival.ScoreChange);
    }

    private delegate ref int CarLevel(VehicleInventory car);

    /// <summary>Raises one upgrade level of every record of the car and stores it under the car's key.</summary>
    private void UpdateCarLevel(int id, int n, CarLevel level, Action<int, int> store)
    {
        foreach (VehicleInventory car in dataPlayer.listVehicleInventory)
        {
            if (car.id == id)
            {
                ref int value = ref level(car);
                value += n;
                store(id, value);
            }
        }
    }

    private static bool IsAlreadyOwned(bool owned, string kind, int id)
    {
        if (owned)
        {
            Log.Warning("UserProfileController: " + kind + " " + id + " is already owned");
        }

        return owned;
    }
}
