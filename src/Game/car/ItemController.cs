using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Core;
using Game.Data;

namespace Game.Car;

/// <summary>
/// The run's pick-up spawner. Enemies ask it for their drops; it decides whether that kind may appear now (one of a
/// kind on screen, none of the buffs during a fever or a boost, distance-band caps for six kinds, drones only for
/// their owners and while a mount is free) and spawns it, or a coin in its place, so no drop is lost. Enemies that
/// place pick-ups unconditionally spawn them here without the rules.
/// </summary>
public class ItemController : Component
{
    public const int NUMBER_DRONE_MAX = 2;
    public const float GAME_SPEED_MIN_SPAWN_ITEM_FEVER_2 = 1.6f;

    /// <summary>The capped kinds and the pick-up whose catalogue entry holds their bands.</summary>
    private static readonly (IdItemInGame Item, IdPickUp PickUp)[] Caps =
    [
        (IdItemInGame.DOUBLE_COIN, IdPickUp.REP_BOOST),
        (IdItemInGame.BOOSTER_NITRO, IdPickUp.NITRO),
        (IdItemInGame.FEVER, IdPickUp.FEVER_1),
        (IdItemInGame.MAGNET, IdPickUp.MAGNETIC_FIELD),
        (IdItemInGame.HP, IdPickUp.HEALTH_PACK),
        (IdItemInGame.POWER_UP, IdPickUp.DAMAGE),
    ];

    public ScenePlayController? scenePlayController;
    public DataInputController? dataInputController;
    public DataController? dataController;
    public List<AbsItemInGame> listItem = new();
    public ItemVehicleController? itemVehicleController;
    public readonly Dictionary<IdItemInGame, SpawnedItem> dicNumberItemSpawn = new(new IdItemEnumComparer());

    public void Init(ScenePlayController scenePlayController)
    {
        this.scenePlayController = scenePlayController;
        dataController = DataController.instance;
        dataInputController = RunData.Config;
        listItem = scenePlayController.listItem;
        itemVehicleController = scenePlayController.shipController?.itemVehicleController;
        InitItemLimit();
    }

    /// <summary>A drop under the rules; a refused one becomes a coin at the same point.</summary>
    public void SpawnItem(IdItemInGame id, Vector3 posStart, AbsEnemyController? enemySpawnThis)
    {
        if (id == IdItemInGame.MONEY || id == IdItemInGame.MORE_MONEY || CanSpawn(id))
        {
            Spawn(id, posStart, enemySpawnThis);
        }
        else
        {
            Spawn(IdItemInGame.MONEY, posStart, enemySpawnThis);
        }
    }

    /// <summary>A pick-up without the rules, counted in its distance band when it is capped; null when the kind has no template.</summary>
    public AbsItemInGame? Spawn(IdItemInGame id, Vector3 posStart, AbsEnemyController? enemySpawnThis)
    {
        AbsItemInGame? item = scenePlayController?.poolManager?.SpawnItem((int)id);
        if (item == null)
        {
            return null;
        }

        listItem.Add(item);
        item.Init(posStart, enemySpawnThis);
        if (dicNumberItemSpawn.TryGetValue(id, out SpawnedItem? cap))
        {
            cap.UpdateItemSpawned(Distance(), 1);
        }

        return item;
    }

    /// <summary>The spawn rule; the first answer wins.</summary>
    public virtual bool CanSpawn(IdItemInGame idItem)
    {
        switch (idItem)
        {
            case IdItemInGame.BASE_ITEM:
            case IdItemInGame.XP:
            case IdItemInGame.MONEY:
            case IdItemInGame.MORE_MONEY:
            case IdItemInGame.GEM:
                return true;
            case IdItemInGame.DRONE:
                return CanSpawnDrone();
            case IdItemInGame.FEVER:
                UserProfileController? profile = RunData.Profile;
                bool fever1 = profile?.GetDataPickUp((int)IdPickUp.FEVER_1) != null;
                bool fever2 = profile?.GetDataPickUp((int)IdPickUp.FEVER_2) != null
                    && (scenePlayController?.gameSpeed ?? 0f) >= GAME_SPEED_MIN_SPAWN_ITEM_FEVER_2;
                if (!fever1 && !fever2)
                {
                    return false;
                }

                break;
        }

        if (GetNumberItemCurrent((int)idItem) > 0)
        {
            return false;
        }

        ItemVehicleController? buffs = itemVehicleController;
        if (buffs != null && (buffs.isCountForEndFever1 || buffs.isCountForEndFever2 || buffs.isCountForEndBooster))
        {
            return false;
        }

        return !dicNumberItemSpawn.TryGetValue(idItem, out SpawnedItem? cap) || cap.CanSpawnItem(Distance());
    }

    /// <summary>The pick-ups of that id on screen now.</summary>
    public int GetNumberItemCurrent(int id)
    {
        int count = 0;
        for (int i = 0; i < listItem.Count; i++)
        {
            if ((int)listItem[i].id == id)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Switches every listed pick-up off, last first; nothing calls it.</summary>
    public void DeleteAll()
    {
        for (int i = listItem.Count - 1; i >= 0; i--)
        {
            if (i < listItem.Count)
            {
                listItem[i].Die();
            }
        }
    }

    /// <summary>Buff pick-ups are not for a rival's race; nothing calls it.</summary>
    public bool ItemCanActiveWhenPlayRival(IdItemInGame item) => item switch
    {
        IdItemInGame.POWER_UP or IdItemInGame.DRONE or IdItemInGame.MAGNET or IdItemInGame.BOOSTER_NITRO or IdItemInGame.FEVER => false,
        _ => true,
    };

    private void InitItemLimit()
    {
        dicNumberItemSpawn.Clear();
        List<ShopDataPickUp?> catalogue = dataInputController?.listDataPickUp ?? new List<ShopDataPickUp?>();
        for (int i = 0; i < Caps.Length; i++)
        {
            (IdItemInGame item, IdPickUp pickUp) = Caps[i];
            int index = DataConfig.HASH_ID_PICK_UP.TryGetValue((int)pickUp, out int at) ? at : -1;
            ShopDataPickUp? entry = index >= 0 && index < catalogue.Count ? catalogue[index] : null;
            if (entry == null)
            {
                // Without bands the kind is refused everywhere: a missing catalogue entry must not flood the road.
                Log.Error("ItemController: the catalogue has no pick-up " + pickUp + "; " + item + " drops become money");
            }

            dicNumberItemSpawn[item] = new SpawnedItem(entry?.distanceAndMaxItem);
        }
    }

    /// <summary>Fewer than two mounts in use, a drone owned, and drones on the car plus drone pick-ups on screen fewer than two.</summary>
    private bool CanSpawnDrone()
    {
        int onCar = scenePlayController?.shipController?.publicInfo?.GetDroneNumber() ?? 0;
        bool owns = RunData.Profile?.dataPlayer.listDroneInventory.Count > 0;
        return onCar < NUMBER_DRONE_MAX && owns && onCar + GetNumberItemCurrent((int)IdItemInGame.DRONE) < NUMBER_DRONE_MAX;
    }

    private float Distance() => scenePlayController?.backgroundManager?.GetDistance() ?? 0f;
}
