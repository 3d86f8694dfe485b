using Engine.Core;
using Engine.Diagnostics;
using Game.Data;

namespace Game.Enemies.Kinds;

/// <summary>
/// The enemy stat rows of the run's game asset (assets/config/DataResourceInGame.json), read once for the process;
/// an enemy's row is at the index the enemy-to-row table gives its id. Tests may give their own asset.
/// </summary>
public static class EnemyStatRows
{
    private static DataResourceInGame? _current;
    private static readonly HashSet<int> Reported = new();
    private static readonly HashSet<(int, string)> ReportedBoss = new();

    static EnemyStatRows() => ProcessState.Register(typeof(EnemyStatRows), static () =>
    {
        _current = null;
        Reported.Clear();
        ReportedBoss.Clear();
    });

    public static DataResourceInGame Current
    {
        get => _current ??= DataResourceInGame.Load();
        set => _current = value;
    }

    /// <summary>The row of an enemy id, or null (reported once per id) when the id has none.</summary>
    public static DataEnemy? Row(int idEnemy)
    {
        DataEnemy?[] rows = Current.listDataEnemies;
        if (DataConfigInGame.HASH_ID_ENEMY_TO_FILE_CONFIG.TryGetValue(idEnemy, out int index) && index >= 0 && index < rows.Length && rows[index] != null)
        {
            return rows[index];
        }

        if (Reported.Add(idEnemy))
        {
            Log.Error("EnemyStatRows: no data row for enemy " + idEnemy);
        }

        return null;
    }

    /// <summary>The stat row of a boss id (its row from the boss-to-row table), or null (reported once per id).</summary>
    public static DataEnemy? BossRow(int idBoss) => BossEntry(Current.listDataBoss, idBoss, "stat");

    /// <summary>The movement record of a boss id, or null (reported once per id).</summary>
    public static DataBossState? BossMove(int idBoss) => BossEntry(Current.listDataBossMove, idBoss, "movement");

    private static T? BossEntry<T>(T?[] rows, int idBoss, string what)
        where T : class
    {
        if (DataConfigInGame.HASH_ID_BOSS_TO_FILE_CONFIG.TryGetValue(idBoss, out int index) && index >= 0 && index < rows.Length && rows[index] != null)
        {
            return rows[index];
        }

        if (ReportedBoss.Add((idBoss, what)))
        {
            Log.Error("EnemyStatRows: no " + what + " row for boss " + idBoss);
        }

        return null;
    }
}
