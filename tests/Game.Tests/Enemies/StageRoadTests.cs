using Engine.Core;
using Engine.Diagnostics;
using Game.Data;
using Game.Platform;
using Game.Tests.Menu;

namespace Game.Tests.Enemies;

/// <summary>
/// Each of the first three stages played by the autopilot on the shipped blocks: every kind a block brings comes as
/// itself (no stand-in, no missing template), and the road shows the stage's mix of kinds.
/// </summary>
public sealed class StageRoadTests
{
    /// <summary>Kinds each stage's blocks must bring within its first three minutes.</summary>
    public static readonly TheoryData<int, Type[]> Stages = new()
    {
        { 0, [typeof(ShootEnemy), typeof(TrapEnemy), typeof(Missile), typeof(MissileMove), typeof(ExplosionEnemy)] },
        { 1, [typeof(ShootEnemy), typeof(Obstacle), typeof(StoneController), typeof(LazerParentEnemy), typeof(Missile)] },
        { 2, [typeof(ShootEnemy), typeof(Obstacle), typeof(StoneController), typeof(LazerParentEnemy), typeof(TrapEnemy)] },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void TheAutopilotDrivesAStageWhoseBlocksBringEveryKindAsItself(int stage, Type[] kinds)
    {
        using LogCapture log = Log.Capture();
        using var world = new MenuWorld(wrapInput: input => new LaneSteeringInput(input));
        Rng.Seed(21 + stage);
        world.Profile.dataPlayer.levelBoss = stage;
        world.Profile.levelBossData = RunData.Config.GetLevelBossData(stage);
        world.Data.GoToNextScene();
        var seen = new HashSet<Type>();

        world.Host.RunUntil(
            () =>
            {
                ScenePlayController? run = ScenePlayController.instance;
                if (run != null)
                {
                    foreach (AbsEnemyController enemy in run.listEnemyController)
                    {
                        for (Type? t = enemy.GetType(); t != null && t != typeof(AbsEnemyController); t = t.BaseType)
                        {
                            seen.Add(t);
                        }
                    }
                }

                return ResultCollection.Instance.isHasResult;
            },
            maxFrames: 180 * 60);

        Assert.Equal(stage, ScenePlayController.instance!.spawnEnemyController!.dataPlayer!.levelBoss);
        Assert.All(kinds, k => Assert.Contains(k, seen));
        // The bonus levels' boxes are the plane spawner's, which no block names.
        string[] planes = DataConfigInGame.CONVER_ID_BONUS_LEVEL_TO_ID_ENEMY.Values.Select(id => "for id " + (int)id + ";").ToArray();
        string[] missing = log.Lines.Select(l => l.Message)
            .Where(m => m.Contains("enemy kind") || m.Contains("no enemy template") || m.Contains("no zone templates") || m.Contains("zone enemy"))
            .Where(m => !planes.Any(m.Contains))
            .ToArray();
        Assert.True(missing.Length == 0, string.Join("\n", missing));
    }
}
