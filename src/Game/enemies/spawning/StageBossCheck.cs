using Engine.Core;
using Engine.Diagnostics;
using Game.Data;

namespace Game.Enemies.Spawning;

/// <summary>
/// Whether a boss stage's boss can come: its id needs a template and both boss rows. A stage whose boss cannot is
/// reported once when its data loads; its runs are then won at the stage's boss score rather than left waiting for a
/// boss that never comes.
/// </summary>
public static class StageBossCheck
{
    private static readonly HashSet<(int Level, IdBoss Boss)> Reported = new();
    private static Template?[]? _templates;

    static StageBossCheck() => ProcessState.Register(typeof(StageBossCheck), static () =>
    {
        Reported.Clear();
        _templates = null;
    });

    /// <summary>A stage that expects a boss: it names one and has a boss score.</summary>
    public static bool IsBossStage(LevelBossData? stage) => stage != null && stage.idBoss != IdBoss.NONE && stage.bossScore >= 0;

    /// <summary>Why the stage's boss cannot come, or null when it can (or the stage expects none).</summary>
    public static string? Problem(LevelBossData? stage)
    {
        if (!IsBossStage(stage))
        {
            return null;
        }

        int id = (int)stage!.idBoss;
        _templates ??= BossTemplates.BuildBossList();
        if (!DataConfigInGame.HASH_ID_BOSS.TryGetValue(id, out int index) || index < 0 || index >= _templates.Length || _templates[index] == null)
        {
            return "boss " + stage.idBoss + " has no template";
        }

        DataResourceInGame rows = EnemyStatRows.Current;
        if (!DataConfigInGame.HASH_ID_BOSS_TO_FILE_CONFIG.TryGetValue(id, out int row) || row < 0
            || row >= rows.listDataBoss.Length || rows.listDataBoss[row] == null
            || row >= rows.listDataBossMove.Length || rows.listDataBossMove[row] == null)
        {
            return "boss " + stage.idBoss + " has no stat or movement row";
        }

        return null;
    }

    /// <summary>Logs, once per stage, a boss that cannot come.</summary>
    public static void Report(LevelBossData? stage)
    {
        string? problem = Problem(stage);
        if (problem != null && Reported.Add((stage!.level, stage.idBoss)))
        {
            Log.Error("Stage " + stage.level + ": " + problem + "; its runs are won at the boss score " + stage.bossScore);
        }
    }
}
