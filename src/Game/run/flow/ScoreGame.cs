using Engine.Core;
using Engine.Diagnostics;
using Game.Car;
using Game.Core;
using Game.Data;

namespace Game.Run.Flow;

/// <summary>
/// The run score: distance points, a tenth of them again as a distance bonus, and kill points, capped at the stage
/// boss's score and frozen while the car lies dead. Every new score goes to the HUD's rival tracker and the bus until
/// the boss has been called; the totals go into <see cref="ResultCollection"/> once, at the end of the run.
/// </summary>
public sealed class ScoreGame : Component
{
    /// <summary>The distance bonus is this share of the distance points.</summary>
    public const float BonusShare = 0.1f;

    /// <summary>What the factors are without a car (a run built without one); the car's stats replace them.</summary>
    public const float FactorWithoutCar = 1f;

    public float pointDistance;
    public float pointDamage;
    public float pointbonus;
    public bool is2xRep;
    public ScenePlayController? scenePlayController;
    public UIScenePlayView? uiPlayView;

    /// <summary>The cap: the boss's score, or -1 for none.</summary>
    public int repBoss = -1;
    public float factionPointDestroyEnemy = FactorWithoutCar;
    public float factionPointDistance = FactorWithoutCar;
    public bool playerDie;

    /// <summary>The totals went into the result record; a second end of the run adds nothing.</summary>
    public bool summarised;

    public int Score { get; private set; }

    public void Init(ScenePlayController scene, UIScenePlayView? view)
    {
        scenePlayController = scene;
        uiPlayView = view;
        repBoss = BossCap();

        InfoParameterVehicle? stats = scene.shipController?.infoParameterShip;
        if (stats != null)
        {
            factionPointDestroyEnemy = stats.factorPointDestroyEnemy;
            factionPointDistance = stats.factorPointDistance;
        }
        else
        {
            Log.Info("ScoreGame: no car; distance and kills count with the factor " + FactorWithoutCar);
        }

        EventGamePlayManager? bus = scene.evenGamePlayManager;
        if (bus == null)
        {
            Log.Error("ScoreGame: no event bus; the score never changes");
            return;
        }

        bus.OnEnemyDie += OnEnemyDie;
        bus.OnDistanceChange += OnDistanceChange;
        bus.OnGameOver += OnGameSummary;
        bus.OnDie += OnPlayerDie;
        bus.OnPlayContinues += OnPlayerContinue;
        bus.OnWin += OnGameSummary;
        bus.OnActiveRepBoost += ActiveRepBoost;
        bus.OnDeActiveRepBoost += DeactiveRepBoost;
    }

    /// <summary>The boss's stored ranking score at the profile's stage, else the stage's configured boss score (-1: no cap).</summary>
    public static int BossCap()
    {
        UserProfileController? profile = RunData.Profile;
        if (profile == null)
        {
            return -1;
        }

        int stored = PlayerPrefManager.GetScoreBoss(profile.dataPlayer.levelBoss);
        if (stored != -1)
        {
            return stored;
        }

        return profile.levelBossData?.bossScore ?? -1;
    }

    public void OnDistanceChange(float distance)
    {
        if (playerDie)
        {
            return;
        }

        pointDistance = factionPointDistance * distance;
        pointbonus = factionPointDistance * distance * BonusShare;
        CalculateScore();
    }

    public void OnEnemyDie(AbsEnemyController enemy, float score)
    {
        if (score <= 0f || playerDie)
        {
            return;
        }

        int points = (int)(factionPointDestroyEnemy * score * (is2xRep ? 2f : 1f));
        pointDamage += points;
        SpawnScoreAdd(enemy, points);
        CalculateScore();
    }

    public void CalculateScore()
    {
        int sum = (int)(pointDistance + pointDamage + pointbonus);
        Score = repBoss != -1 && repBoss < sum ? repBoss : sum;
        SpawnEnemyController? spawner = scenePlayController?.spawnEnemyController;
        if (spawner != null && spawner.HasBoss())
        {
            return;
        }

        uiPlayView?.SetUpRival(Score);
        scenePlayController?.evenGamePlayManager?.OnScoreChange?.Invoke(Score);
    }

    /// <summary>The run's totals into the result record, once per run whichever end comes first.</summary>
    public void OnGameSummary()
    {
        if (summarised)
        {
            Log.Info("ScoreGame: the run's totals are already in the result record");
            return;
        }

        summarised = true;
        ResultCollection result = ResultCollection.Instance;
        result.AddDistance((int)pointDistance);
        result.AddDamage((int)pointDamage);
        result.AddBonus((int)pointbonus);
        result.AddRep(Score);
    }

    public void OnPlayerDie() => playerDie = true;

    public void OnPlayerContinue() => playerDie = false;

    public void ActiveRepBoost() => is2xRep = true;

    public void DeactiveRepBoost() => is2xRep = false;

    /// <summary>The floating "+points" where the enemy died, stepped with the run's other objects.</summary>
    public void SpawnScoreAdd(AbsEnemyController enemy, int points)
    {
        GameObject? obj = ObjectPoolManager.Instance.SpawnGameObj((int)IdObjIngame.SCORE_ENEMY);
        ScoreEnemy? text = obj?.GetComponent<ScoreEnemy>();
        if (obj == null || text == null)
        {
            return;
        }

        scenePlayController?.listObjectController.Add(text);
        obj.SetActive(true);
        text.Init(enemy.Transform.Position);
        text.SetScore(points);
        text.SetColor(is2xRep);
    }
}
