using Engine.Core;
using Engine.Diagnostics;
using Game.Car;
using Game.Core;
using Game.Data;

namespace Game.Enemies.Spawning;

/// <summary>
/// The bonus levels' box spawner. At each bonus-level start it takes the running fever asset and hands its paths out
/// in turn, one per box; each bonus level's copies of the paths are made at its first start in a run and kept for
/// the rest of the run. It subscribes to the bonus-level start before the row spawner, so the paths are ready when
/// the box waves begin.
/// </summary>
public sealed class PlaneSpanwer : AbsSpawnEnemy
{
    private static PlaneSpanwer? _instance;

    public DataResourceFever? dataTempestLevel;
    public List<Spline>? listLineMove;
    public List<Spline>? listLineMoveFever1;
    public List<Spline>? listLineMoveFever2;
    public int indexLineSpawn;

    private IdBonusLevel _level;

    static PlaneSpanwer() => ProcessState.Register(typeof(PlaneSpanwer), static () => _instance = null);

    public static PlaneSpanwer instance => _instance ??= new PlaneSpanwer();

    public override void Init(ScenePlayController scene)
    {
        base.Init(scene);
        listLineMove = null;
        listLineMoveFever1 = null;
        listLineMoveFever2 = null;
        dataTempestLevel = null;
        indexLineSpawn = 0;
        EventGamePlayManager? bus = scene.evenGamePlayManager;
        if (bus != null)
        {
            bus.OnStartBonusLevel += StartBonusLevel;
        }
    }

    /// <summary>A box of the running bonus level on its next path, or null when the level has no box or no path.</summary>
    public override AbsEnemyController? Spawn()
    {
        if (listLineMove == null || listLineMove.Count == 0)
        {
            return null;
        }

        if (!DataConfigInGame.CONVER_ID_BONUS_LEVEL_TO_ID_ENEMY.TryGetValue(_level, out IdEnemy id))
        {
            return null;
        }

        AbsEnemyController? box = ObjectPoolManager.Instance.SpawnEnemy((int)id);
        if (box is not IPathFollower follower)
        {
            if (box != null)
            {
                Log.Error("PlaneSpanwer: the " + id + " template carries no path mover");
            }

            return null;
        }

        if (indexLineSpawn >= listLineMove.Count)
        {
            indexLineSpawn = 0;
        }

        follower.lineMove = listLineMove[indexLineSpawn];
        indexLineSpawn++;
        if (indexLineSpawn >= listLineMove.Count)
        {
            indexLineSpawn = 0;
        }

        return box;
    }

    public void InitSpline()
    {
        indexLineSpawn = 0;
        if (_level == IdBonusLevel.FEVER1)
        {
            listLineMove = listLineMoveFever1 ??= CopyPaths(dataTempestLevel);
        }
        else if (_level == IdBonusLevel.FEVER2)
        {
            listLineMove = listLineMoveFever2 ??= CopyPaths(dataTempestLevel);
        }
    }

    private void StartBonusLevel(IdBonusLevel level)
    {
        _level = level;
        dataTempestLevel = RunData.Fever;
        InitSpline();
    }

    /// <summary>Copies of the first <c>waveAppearConcurrency</c> paths; the asset's check keeps that count within its paths.</summary>
    private static List<Spline> CopyPaths(DataResourceFever? asset)
    {
        var copies = new List<Spline>();
        if (asset == null)
        {
            return copies;
        }

        int count = Math.Min(asset.waveAppearConcurrency, asset.listLineMoveEnemyPlane.Count);
        for (int i = 0; i < count; i++)
        {
            Spline? path = asset.listLineMoveEnemyPlane[i];
            if (path != null)
            {
                copies.Add(path.Copy());
            }
        }

        return copies;
    }
}
