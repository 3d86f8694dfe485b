/*
 * Places light pieces at the road's edges when the inherited timer calls Spawn. Init must run
 * first, as it sets the run, pool and zone and counts the zone's templates. Placed pieces join the
 * run's light list, whose pieces StartBonusLevel switches off.
 */
using Game.Core;
using Game.Car;
using Engine.Core;
using Game.Data;

namespace Game.Run.World;

/// <summary>Roadside lights every 3 or 4 seconds on a random side. Every bonus level clears the lights at its start.</summary>
public sealed class SpawnLight : TimedSpawner
{
    public int timeDelayMinLight = 3;
    public int timeDelayMaxLight = 5;

    /// <summary>The zone's light templates; a zone without lights gets none.</summary>
    public int numberLightToRandom;

    protected override (int Min, int Max) DelayBounds => (timeDelayMinLight, timeDelayMaxLight);

    public override void Init(ScenePlayController scenePlayController)
    {
        base.Init(scenePlayController);
        // Read after the base call, which sets the pool and the zone used here.
        IRunTemplates? templates = poolManager?.dataResource;
        numberLightToRandom = templates != null && templates.listLights.TryGetValue(typeZone, out IReadOnlyList<Template>? lights) ? lights.Count : 0;
    }

    public override void Spawn()
    {
        ScenePlayController? run = scenePlayController;
        if (run == null || poolManager == null || numberLightToRandom <= 0)
        {
            return;
        }

        Transform? marker = Rng.Range(0, 2) == 1 ? edgeLeft : edgeRight;
        // The upper bound is exclusive: with 3 templates the index is 0, 1 or 2.
        AbsDecorateController? light = poolManager.SpawnDecorateOutLane(Rng.Range(0, numberLightToRandom), typeZone);
        // Without a piece, the next try waits out a newly drawn delay.
        if (light != null)
        {
            Place(light, marker, run.listLights);
        }
    }

    public override void StartBonusLevel(IdBonusLevel idBonusLevel)
    {
        base.StartBonusLevel(idBonusLevel);
        if (scenePlayController != null)
        {
            ClearAll(scenePlayController.listLights);
        }
    }
}
