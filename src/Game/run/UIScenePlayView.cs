using Engine.Core;
using Game.Enemies;
using Game.Progression;

namespace Game.Run;

/// <summary>
/// The run's HUD root: it owns the run score, chases the next rival above it (sending each passed rival down the road
/// and starting the boss fight at the boss entry's score).
/// </summary>
public sealed class UIScenePlayView : Component
{
    /// <summary>The hit overlay the car's low-HP warning switches on.</summary>
    public GameObject? fxOverHit;

    public ScenePlayController? scenePlayController;
    public ScoreGame? scoreGame;
    public RivalSpawner? rivalSpawn;
    public bool isModePlayEndless;
    public int indexRivalcurrent = -1;
    public RivalData? rivalDataNext;

    /// <summary>What the next-rival block shows: the score still missing to the displayed rival (never below 0).</summary>
    public int scoreMissing;

    /// <summary>The boss entry has been reached: the block shows the boss-fight caption.</summary>
    public bool showBossFight;

    public void Init(ScenePlayController scene)
    {
        scenePlayController = scene;
        scoreGame = GameObject.AddComponent<ScoreGame>();
        scoreGame.Init(scene, this);
        rivalSpawn = RivalSpawner.instance;
        isModePlayEndless = rivalSpawn.IsPlayEndless();
        if (!isModePlayEndless)
        {
            SetUpRival(0);
        }
    }

    public void UpdateFrame()
    {
    }

    /// <summary>The next rival above the score; a rival the score has reached is passed and sent down the road.</summary>
    public void SetUpRival(int score)
    {
        SetUpRepPlayer(score);
        if (isModePlayEndless || rivalSpawn == null)
        {
            return;
        }

        int index = rivalSpawn.GetRivalNext(score);
        if (index == -1 || index == indexRivalcurrent)
        {
            return;
        }

        if (rivalDataNext != null)
        {
            scenePlayController?.evenGamePlayManager?.RivalSpanw?.Invoke(rivalDataNext);
        }

        indexRivalcurrent = index;
        rivalDataNext = rivalSpawn.GetRival(index);
        scoreMissing = Math.Max(0, rivalDataNext.Score - score);
    }

    private void SetUpRepPlayer(int score)
    {
        if (rivalDataNext == null)
        {
            return;
        }

        int gap = rivalDataNext.Score - score;
        if (gap <= 0 && rivalDataNext.IsBoss)
        {
            showBossFight = true;
            scenePlayController?.spawnEnemyController?.SpawnBoss();
        }

        scoreMissing = Math.Max(0, gap);
    }
}
