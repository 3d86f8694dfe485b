using Engine.Core;
using Engine.Diagnostics;
using Game.Car;
using Game.Core;
using Game.Data;

namespace Game.Run.World;

/// <summary>
/// Roadside decorations every 5 to 7 seconds at the left, right or middle marker, as each piece's template says. No
/// decoration comes while a trap is on the road, and no bridge during a fever or while a fever pick-up is in play.
/// The second fever clears every decoration at its start.
/// </summary>
public sealed class SpawnDecorate : TimedSpawner
{
    public int timeDelayMinDecorater = 5;
    public int timeDelayMaxDecorater = 8;
    public Transform? mid;

    // Reported once a run: a zone whose list lacks an id would otherwise log at every draw of it.
    private bool reportedMissing;

    protected override (int Min, int Max) DelayBounds => (timeDelayMinDecorater, timeDelayMaxDecorater);

    public override void Spawn()
    {
        ScenePlayController? run = scenePlayController;
        if (run == null || poolManager == null || TrapOnRoad(run))
        {
            return;
        }

        int id = Rng.Range(0, (int)IdDecorate.BRIDGE + 1);
        if (id == (int)IdDecorate.BRIDGE && FeverInPlay(run))
        {
            return;
        }

        AbsDecorateController? piece = poolManager.SpawnDecorate(id, typeZone);
        if (piece == null)
        {
            if (!reportedMissing)
            {
                reportedMissing = true;
                Log.Warning("scenery: zone " + typeZone + " has no decoration " + (IdDecorate)id + "; the draw is skipped");
            }

            return;
        }

        Transform? marker = piece.edgeSpawn switch
        {
            EDGE_SPAWN.MID => mid,
            EDGE_SPAWN.EDGE_RIGHT => edgeRight,
            _ => edgeLeft,
        };
        Place(piece, marker, run.listDecorate);
    }

    public override void StartBonusLevel(IdBonusLevel idBonusLevel)
    {
        base.StartBonusLevel(idBonusLevel);
        if (idBonusLevel == IdBonusLevel.FEVER2 && scenePlayController != null)
        {
            ClearAll(scenePlayController.listDecorate);
        }
    }

    private static bool TrapOnRoad(ScenePlayController run)
    {
        List<AbsEnemyController> enemies = run.listEnemyController;
        for (int i = 0; i < enemies.Count; i++)
        {
            if (enemies[i].Exists() && enemies[i].GameObject.CompareTag(StringHelper.TAG_TRAP))
            {
                return true;
            }
        }

        return false;
    }

    private static bool FeverInPlay(ScenePlayController run)
    {
        StateParameterVehicle? state = run.shipController?.stateParameterShip;
        if (state != null && (state.isFever1 || state.isFever2))
        {
            return true;
        }

        return run.itemController != null && run.itemController.GetNumberItemCurrent((int)IdItemInGame.FEVER) > 0;
    }
}
