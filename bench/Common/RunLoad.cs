using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Game.Data;

namespace Bench.Common;

/// <summary>The load the run-frame benchmarks put on a run: still targets in a block, a filler gun's bullets, a sweeping finger.</summary>
internal static class RunLoad
{
    /// <summary>Targets listed as enemies in rows of ten across the upper road.</summary>
    public static void AddTargets(ScenePlayController run, int count)
    {
        for (int i = 0; i < count; i++)
        {
            run.listEnemyController.Add(SteadyTarget.Make(new Vector2(((i % 10) * 0.5f) - 2.25f, 3f + ((i / 10) * 1.1f)), new Vector2(0.4f, 0.5f)));
        }
    }

    /// <summary>A filler gun that keeps <paramref name="count"/> bullets of <paramref name="kind"/> in flight over the road.</summary>
    public static RefillGun FillBullets(ScenePlayController run, IdWeapon kind, int count)
    {
        RefillGun gun = new GameObject("filler gun").AddComponent<RefillGun>();
        gun.Pools = run.poolManager!;
        gun.Kind = kind;
        gun.Width = 5f;
        gun.Bottom = -6f;
        gun.SpreadHeight = 16f;
        gun.FireAll(count, spread: true);
        return gun;
    }

    /// <summary>The finger sweeps across the lower screen, about once every three seconds.</summary>
    public static Vector2 FingerAt(int frame) =>
        new(Screen.Width * (0.5f + (0.2f * MathF.Sin(frame * (2f * MathF.PI / 180f)))), Screen.Height * 0.25f);
}
