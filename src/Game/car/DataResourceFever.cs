using Engine.Diagnostics;
using Game.Enemies.Spawning;

namespace Game.Car;

/// <summary>
/// The asset of one fever bonus level (the configuration's <c>dataTempestLevel</c>, by bonus-level number): the car's
/// change time between driving and flying, and the pacing and flight paths of the bonus level's boxes.
/// <see cref="Validate"/> runs when the configuration loads: it drops unusable paths and brings the number of paths
/// in use within the paths left, logging each change, so a bad asset never stops a run.
/// </summary>
public sealed class DataResourceFever
{
    /// <summary>Kept in the asset; nothing reads it.</summary>
    public int numberEnemyInOneWay;

    /// <summary>Seconds the car takes to change between driving and flying; the camera, clouds and guns follow it.</summary>
    public float timeChangeState;

    /// <summary>Kept in the asset; nothing reads it.</summary>
    public int numberItemSpawn;

    /// <summary>Seconds between two boxes.</summary>
    public float deltaTimeSpawnEnemy = 1f;

    /// <summary>How many of the paths the boxes take, in turn; 0 or less takes them all.</summary>
    public int waveAppearConcurrency = 1;

    public List<Spline?> listLineMoveEnemyPlane = new();

    public void Validate(string name)
    {
        if (!float.IsFinite(timeChangeState) || timeChangeState < 0f)
        {
            Log.Warning(name + ": timeChangeState " + timeChangeState + " is not a time; 0 is used");
            timeChangeState = 0f;
        }

        if (!float.IsFinite(deltaTimeSpawnEnemy) || deltaTimeSpawnEnemy <= 0f)
        {
            Log.Warning(name + ": deltaTimeSpawnEnemy " + deltaTimeSpawnEnemy + " is not a positive time; 1 s is used");
            deltaTimeSpawnEnemy = 1f;
        }

        var usable = new List<Spline?>(listLineMoveEnemyPlane.Count);
        for (int i = 0; i < listLineMoveEnemyPlane.Count; i++)
        {
            Spline? path = listLineMoveEnemyPlane[i];
            if (path == null)
            {
                Log.Warning(name + ": plane path " + i + " is empty; it is left out");
                continue;
            }

            path.Prepare(name + " plane path " + i);
            if (!path.IsUsable)
            {
                Log.Warning(name + ": plane path " + i + " is unusable; it is left out");
                continue;
            }

            usable.Add(path);
        }

        listLineMoveEnemyPlane = usable;
        // None or fewer than none asked for means every usable path.
        int clamped = waveAppearConcurrency <= 0 ? usable.Count : Math.Min(waveAppearConcurrency, usable.Count);
        if (clamped != waveAppearConcurrency)
        {
            Log.Warning(name + ": waveAppearConcurrency " + waveAppearConcurrency + " does not fit its " + usable.Count + " usable paths; " + clamped + " is used");
            waveAppearConcurrency = clamped;
        }
    }
}
