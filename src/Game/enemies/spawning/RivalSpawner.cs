using Engine.Core;
using Engine.Diagnostics;
using Game.Core;
using Game.Progression;

namespace Game.Enemies.Spawning;

/// <summary>
/// The run's view of the profile's rival list, made on first use and kept for the process: which rival the score
/// chases next, the rivals met before this run, the rivals passed in it, the rival and experience-rival cars, and the
/// whole list written back to the profile after the run.
/// </summary>
public sealed class RivalSpawner : AbsSpawnEnemy
{
    private static RivalSpawner? _instance;

    static RivalSpawner() => ProcessState.Register(typeof(RivalSpawner), static () => _instance = null);

    /// <summary>The profile's rival list itself, highest score first.</summary>
    public List<RivalData> listRival = new();

    /// <summary>The rivals whose car left the road in this run, in that order.</summary>
    public List<RivalData> listRivalPass = new();

    /// <summary>The rivals already met when the run started; the row spawner takes them out as they come back as experience cars.</summary>
    public List<RivalData> listRialPlayed = new();

    public static RivalSpawner instance => _instance ??= new RivalSpawner();

    public static RivalSpawner Instance => instance;

    /// <summary>The same list as <see cref="listRialPlayed"/>.</summary>
    public List<RivalData> listRivalPlayed => listRialPlayed;

    public override void Init(ScenePlayController scene)
    {
        base.Init(scene);
        InitListRival();
        InitRivalPlayed();
        listRivalPass = new List<RivalData>(listRival.Count);
    }

    /// <summary>A plain rival car with no entry: only a block cell holding the rival id brings one.</summary>
    public override AbsEnemyController? Spawn()
    {
        AbsEnemyController? enemy = ObjectPoolManager.Instance.SpawnEnemy((int)IdEnemy.RIVAL);
        if (enemy is RivalEnemy rival)
        {
            rival.rivalData = null;
        }

        return enemy;
    }

    public void InitListRival()
    {
        listRival = RunData.Profile?.dataPlayer.listRivalData ?? new List<RivalData>();
        KeepTheBossEntry(listRival, RunData.Profile?.levelBossData);
    }

    /// <summary>
    /// A stage with a boss needs its entry in the rival list, or its run would go on for ever: a saved list of rivals
    /// without one (a damaged save) gets the stage's entry back, logged. An empty list is the endless run, and stays so.
    /// The list is the profile's, so the next write of the rivals keeps it.
    /// </summary>
    public static bool KeepTheBossEntry(List<RivalData> rivals, LevelBossData? stage)
    {
        if (stage == null || stage.bossScore == -1 || rivals.Count == 0 || rivals.Exists(static r => r.IsBoss))
        {
            return false;
        }

        rivals.Add(new RivalData(stage.nameBoss, stage.bossScore, stage.idSpriteBoss, true));
        rivals.Sort();
        Log.Warning("rivals: the saved rival list has no boss entry; the stage's boss comes at its score " + stage.bossScore);
        return true;
    }

    /// <summary>
    /// From the last (lowest) entry up, the index of the first rival not played whose score is above
    /// <paramref name="score"/>; 0 when none qualifies, -1 when the list is empty.
    /// </summary>
    public int GetRivalNext(int score)
    {
        if (listRival.Count == 0)
        {
            return -1;
        }

        for (int i = listRival.Count - 1; i >= 0; i--)
        {
            if (!listRival[i].played && listRival[i].Score > score)
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>Rebuilds the view from the profile's rival list, which the profile has just replaced.</summary>
    public void ResetData()
    {
        listRival = new List<RivalData>();
        listRivalPass.Clear();
        listRialPlayed.Clear();
        InitListRival();
        InitRivalPlayed();
        listRivalPass = new List<RivalData>(listRival.Count);
    }

    /// <summary>No rivals: the run is endless.</summary>
    public bool IsPlayEndless() => listRival.Count == 0;

    public void InitRivalPlayed()
    {
        listRialPlayed = new List<RivalData>();
        for (int i = 0; i < listRival.Count; i++)
        {
            if (listRival[i].played)
            {
                listRialPlayed.Add(listRival[i]);
            }
        }
    }

    public void PastRival(RivalData rival) => listRivalPass.Add(rival);

    public int GetNumberRivalPass() => listRivalPass.Count;

    /// <summary>Writes the whole rival list back to the profile, the played marks of this run included.</summary>
    public void SaveRival() => RunData.Profile?.UpdateRivalData(listRival);

    /// <summary>The rival's car, with its avatar.</summary>
    public AbsEnemyController? Spawn(RivalData rival)
    {
        AbsEnemyController? enemy = ObjectPoolManager.Instance.SpawnEnemy((int)IdEnemy.RIVAL);
        if (enemy is RivalEnemy car)
        {
            car.rivalData = rival;
            AvatarEnemy? avatar = car.GetComponent<AvatarEnemy>();
            Data.DataResource? art = DataController.instance?.dataResource;
            if (avatar != null && art != null)
            {
                avatar.SetupAvatar(art.GetAvatarRival(rival.IdSprite));
            }
        }

        return enemy;
    }

    /// <summary>A rival met before, back as an experience car.</summary>
    public AbsEnemyController? SpawnXP_RIVAL(RivalData rival)
    {
        AbsEnemyController? enemy = ObjectPoolManager.Instance.SpawnEnemy((int)IdEnemy.ENEMY_RIVAL_XP);
        if (enemy is XP_RivalEnemy car)
        {
            car.rivalData = rival;
        }

        return enemy;
    }

    public RivalData GetRival(int index) => listRival[index];
}
