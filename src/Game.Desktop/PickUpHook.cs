using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Timing;
using Game.Car;
using Game.Core;

namespace Game.Desktop;

/// <summary>
/// The <c>--pickups</c> test hook: from the first touch of a run, pick-ups land on the car and take effect as a
/// touch would. "fever" drops a nitro and a fever pick-up together every <see cref="FeverEvery"/> seconds while no
/// fever runs, so the fever is chosen at the nitro's game speed (the dragon needs more than 1.6); "drone" drops a
/// drone pick-up every <see cref="DroneEvery"/> seconds. A new player owns no fever pick-up nor drone: give them with
/// <c>--grant</c>, else the pick-ups are taken without effect.
/// </summary>
internal sealed class PickUpHook : Component
{
    public const float FeverEvery = 8f;
    public const float DroneEvery = 2f;

    private static PickUpDrop _what;
    private float _wait;

    public static void InstallIf(PickUpDrop what)
    {
        _what = what;
        if (what != PickUpDrop.None)
        {
            SceneManager.SceneLoaded += OnSceneLoaded;
        }
    }

    protected override void Update()
    {
        ScenePlayController? run = ScenePlayController.instance;
        AbsVehicleController? car = run?.shipController;
        if (run == null || !run.isInit || car == null || run.itemController == null || run.spawnEnemyController is not { canSpawnEnemy: true })
        {
            return;
        }

        _wait -= Time.DeltaTime;
        bool fever = car.stateParameterShip.isFever1 || car.stateParameterShip.isFever2;
        if (_wait > 0f || fever || car.stateParameterShip.isDie)
        {
            return;
        }

        if (_what == PickUpDrop.Fever)
        {
            _wait = FeverEvery;
            Log.Info("--pickups: a nitro and a fever pick-up land on the car");
            Drop(run, car, IdItemInGame.BOOSTER_NITRO);
            Drop(run, car, IdItemInGame.FEVER);
        }
        else
        {
            _wait = DroneEvery;
            Log.Info("--pickups: a drone pick-up lands on the car");
            Drop(run, car, IdItemInGame.DRONE);
        }
    }

    private static void Drop(ScenePlayController run, AbsVehicleController car, IdItemInGame id)
    {
        AbsItemInGame? item = run.itemController!.Spawn(id, car.Transform.Position + new Vector3(0f, 0.5f, 0f), null);
        if (item != null)
        {
            car.itemVehicleController?.AddItem((int)id, item);
        }
    }

    private static void OnSceneLoaded(Scene scene)
    {
        if (scene.Name == SceneNames.GamePlay)
        {
            new GameObject("pick-up hook").AddComponent<PickUpHook>();
        }
    }
}
