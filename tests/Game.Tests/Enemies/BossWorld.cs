using System.Numerics;
using Game.Core;
using Game.Tests.Run;

namespace Game.Tests.Enemies;

/// <summary>
/// A built run with the shipped boss rows and attack assets, the game's boss templates in its pools, and the bus's
/// boss events recorded in order ("hp", "win", "appear"). <see cref="Spawn"/> brings a boss the way the boss entry does.
/// </summary>
internal sealed class BossWorld : IDisposable
{
    public readonly List<string> Events = new();
    public readonly List<(float Max, float Hp)> HpChanges = new();
    public readonly List<int> Jobs = new();

    public BossWorld()
    {
        World = new RunWorld();
        Run = World.StartRun();
        EventGamePlayManager bus = Run.evenGamePlayManager!;
        bus.OnBossHPChange += (max, hp) =>
        {
            Events.Add("hp");
            HpChanges.Add((max, hp));
        };
        bus.OnWin += () => Events.Add("win");
        bus.UpdateJobData += Jobs.Add;
    }

    public RunWorld World { get; }

    public ScenePlayController Run { get; }

    public Engine.Hosting.HeadlessHost Host => World.Host;

    /// <summary>A boss from its pool, at the middle lane five units above the view, stored as the run's boss and switched on.</summary>
    public T Spawn<T>(IdBoss id, Action<T>? beforeInit = null)
        where T : AbsBossController
    {
        var boss = (T)(Run.poolManager!.SpawnBoss((int)id) ?? throw new InvalidOperationException("no template for " + id));
        beforeInit?.Invoke(boss);
        float x = Run.laneRacingController!.GetPosLane(Lane.LANE_3).X;
        float y = Run.cameraFollow!.OrthographicSize + 5f;
        boss.Init(Run, new Vector3(x, y, 0f));
        Run.bossController = boss;
        boss.GameObject.SetActive(true);
        return boss;
    }

    /// <summary>Runs until the boss has dropped its entry shield.</summary>
    public void UntilFighting(AbsBossController boss) =>
        Assert.True(Host.RunUntil(() => boss.isStartPlay, 60 * 30), "the boss never reached its stop");

    public void Frames(int count) => Host.RunFrames(count);

    public int LiveBullets(Game.Data.IdWeapon id)
    {
        var all = new List<Game.Shots.KvbBullet>();
        Engine.Core.GameObject.FindObjectsOfType(all);
        int n = 0;
        foreach (Game.Shots.KvbBullet b in all)
        {
            if (b.id == (int)id && b.GameObject.ActiveSelf)
            {
                n++;
            }
        }

        return n;
    }

    public void Dispose() => World.Dispose();
}
