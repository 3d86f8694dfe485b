/*
 * Covers the rivals met during a run: which one comes next, what a killed rival car drops and how
 * a passed one is recorded. RivalSpawner is a shared instance, so tests that depend on its list
 * assign their own first. The car tests take a car from Spawn, add it to the run's enemy list,
 * initialise it and activate it, in that order, before hitting it or letting frames pass.
 */
using System.Numerics;
using Engine.Core;
using Game.Car;
using Game.Progression;

namespace Game.Tests.Enemies;

public sealed class RivalCarTests : IDisposable
{
    private readonly EnemyWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Scores run from high to low and the result is an index. A score of 300 does not beat the
    /// entry at 300, so the next is 500 at index 1. If no entry is left above the score, or all are
    /// played, the answer is 0; an empty list gives -1 and endless play.
    /// </summary>
    public static TheoryData<int[], bool[], int, int> NextRivals => new()
    {
        { new int[0], new bool[0], 0, -1 },
        { new[] { 900, 500, 300 }, new[] { false, false, false }, 100, 2 },
        { new[] { 900, 500, 300 }, new[] { false, false, true }, 100, 1 },
        { new[] { 900, 500, 300 }, new[] { false, false, false }, 300, 1 },
        { new[] { 900, 500, 300 }, new[] { false, false, false }, 900, 0 },
        { new[] { 900, 500, 300 }, new[] { true, true, true }, 100, 0 },
    };

    [Theory]
    [MemberData(nameof(NextRivals))]
    public void TheNextRivalIsTheLowestUnplayedEntryAboveTheScore(int[] scores, bool[] played, int score, int next)
    {
        var list = new List<RivalData>();
        for (int i = 0; i < scores.Length; i++)
        {
            list.Add(new RivalData("r" + i, scores[i], i, false) { played = played[i] });
        }

        RivalSpawner.Instance.listRival = list;

        Assert.Equal(next, RivalSpawner.Instance.GetRivalNext(score));
        Assert.Equal(list.Count == 0, RivalSpawner.Instance.IsPlayEndless());
    }

    [Fact]
    public void AKilledRivalCarDropsAFanOfExperienceWithFallingOrdersAndTurningDirections()
    {
        // The row is set before the spawn, and its 3 is the number of pick-ups expected in the
        // fan.
        _world.Row(IdEnemy.RIVAL).numberItemSpawn = 3;
        var rival = new RivalData("Ada", 120, 3, false);
        AbsEnemyController car = RivalSpawner.Instance.Spawn(rival)!;
        _world.Run.listEnemyController.Add(car);
        car.Init(_world.Run, new Vector3(0f, 2f, 0f));
        car.GameObject.SetActive(true);

        car.HP(AbsEnemyController.KillDamage, true);

        // The first pick-up flies its own launch; the others turn a step further from it each, and really fly so.
        Vector2 d = _world.Fans[0].Direction;
        Assert.Equal(
            new[]
            {
                (IdItemInGame.XP, 13, d),
                (IdItemInGame.XP, 12, d + new Vector2(0.1f, 0.13f)),
                (IdItemInGame.XP, 11, d + new Vector2(0.2f, 0.26f)),
            },
            _world.Fans);
        Assert.Empty(_world.Drops);
        // The recorded requests are not enough, so the live items are checked too: their direction
        // and sorting order must match the request.
        List<AbsItemInGame> items = _world.Run.listItem;
        Assert.Equal(3, items.Count);
        Assert.All(items, item => Assert.Equal(IdItemInGame.XP, item.id));
        Assert.Equal(d + new Vector2(0.2f, 0.26f), new Vector2(items[2].DirectionMove.X, items[2].DirectionMove.Y));
        Assert.Equal(new[] { 13, 12, 11 }, items.Select(item => item.mSprite!.SortingOrder));
    }

    [Fact]
    public void ARivalCarThatPassesOutOfTheViewUnkilledStillCountsAsPassedAndMet()
    {
        var rival = new RivalData("Ada", 120, 3, false);
        AbsEnemyController car = RivalSpawner.Instance.Spawn(rival)!;
        _world.Run.listEnemyController.Add(car);
        // The car starts 0.9 under the bottom edge, so a short drive takes it out of the view with
        // no hit dealt.
        car.Init(_world.Run, new Vector3(0f, -_world.HalfView - 0.9f, 0f));
        car.GameObject.SetActive(true);

        _world.Frames(30);

        Assert.False(car.GameObject.ActiveSelf);
        // The rival's own record is marked as played and the pass count rises, while the kill list
        // stays empty.
        Assert.True(rival.played);
        Assert.Equal(1, RivalSpawner.Instance.GetNumberRivalPass());
        Assert.Empty(_world.Kills);
    }

    [Fact]
    public void TheRunTakesTheProfilesOwnListAndItsPlayedEntries()
    {
        var list = new List<RivalData>
        {
            new("boss", 900, 0, true),
            new("a", 500, 1, false) { played = true },
            new("b", 300, 2, false),
        };
        RivalSpawner spawner = RivalSpawner.Instance;
        spawner.listRival = list;
        spawner.InitRivalPlayed();

        // Identity is compared, not content: the played list must hold the profile's own entry, so
        // a change to it reaches the profile.
        Assert.Same(list[1], Assert.Single(spawner.listRialPlayed));
        // Both names lead to one list, so an entry added through either is seen through the other.
        Assert.Same(spawner.listRialPlayed, spawner.listRivalPlayed);
    }
}
