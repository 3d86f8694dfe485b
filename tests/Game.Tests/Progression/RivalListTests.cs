/*
 * Checks the rival list of the first stage: how it is built, how rivals overtake the player, how
 * the boss score rises and how a timer triggers the moves. RivalManager and the player share one
 * list with the boss at index 0. ChangeLeaderboard only puts a pending ScoreChange on an entry and
 * leaves its Score alone, so tests add the two to see where a rival will end up. Most tests
 * install a small known list with SetList and adjust the stage's settings before calling the
 * manager or starting the timer.
 */
using Engine.Core;
using Engine.Storage;
using Game.Data;
using Game.Progression;
using Game.Store;
using Game.Tests.Data;

namespace Game.Tests.Progression;

public sealed class RivalListTests : IDisposable
{
    private readonly ProfileFixture _game = new();

    public RivalListTests()
    {
        // The seed comes before the launch because the first list is already drawn there.
        Rng.Seed(21);
        _game.Launch();
    }

    private RivalManager Manager => RivalManager.Instance;

    private List<RivalData> Rivals => _game.Player.listRivalData;

    private LevelBossData Stage => _game.Config.listLevelBoss[0]!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ANewStageGetsItsBossOnTopAndInventedRivalsClimbingWithDifferentBaseFacesInARow()
    {
        Assert.Same(Manager.listRival, Rivals);
        Assert.True(Rivals[0].IsBoss);
        Assert.Equal((Stage.nameBoss, Stage.bossScore, Stage.idSpriteBoss), (Rivals[0].Name, Rivals[0].Score, Rivals[0].IdSprite));
        Assert.Equal(Stage.numRival + 1, Rivals.Count);
        for (int i = 1; i < Rivals.Count; i++)
        {
            RivalData rival = Rivals[i];
            Assert.False(rival.IsBoss || rival.played || rival.isAppear);
            Assert.Equal(0, rival.ScoreChange);
            Assert.InRange(rival.Score, Stage.minScoreRival, Stage.maxScoreRival);
            Assert.True(_game.Config.listDataAvatar[rival.IdSprite]!.isBaseAvatar);
            Assert.False(string.IsNullOrEmpty(rival.Name));
            // The entry before rival 1 is the boss, which takes no part in the falling order or in
            // the rule that neighbours have different faces.
            if (i > 1)
            {
                Assert.True(Rivals[i - 1].Score >= rival.Score);
                Assert.NotEqual(Rivals[i - 1].IdSprite, rival.IdSprite);
            }
        }

        _game.Relaunch();
        Assert.Equal(Rivals.Select(r => (r.Name, r.Score, r.IdSprite, r.IsBoss)), _game.Player.listRivalData.Select(r => (r.Name, r.Score, r.IdSprite, r.IsBoss)));
    }

    /// <summary>
    /// With one base avatar, neighbours cannot differ and all rivals share face 0. With none they
    /// get -1. In both cases the search for a different face has to end.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void WithFewerThanTwoBaseAvatarsTheBuildStillEnds(int bases, int expectedDistinct)
    {
        for (int i = 0; i < _game.Config.listDataAvatar.Count; i++)
        {
            _game.Config.listDataAvatar[i]!.isBaseAvatar = i < bases;
        }

        Manager.RandomRival();

        int[] faces = Rivals.Where(r => !r.IsBoss).Select(r => r.IdSprite).Distinct().ToArray();
        Assert.Equal(expectedDistinct == 0 ? new[] { -1 } : new[] { 0 }, faces);
    }

    [Fact]
    public void WithoutANameResourceTheRivalsStillComeUnderTheStoredDefaultName()
    {
        // A folder that does not exist leaves no names to draw from, so the rivals must fall back
        // to the default name while their number stays the same.
        Manager.folderNames = "NoSuchFolder";

        Manager.RandomRival();

        Assert.Equal(Stage.numRival + 1, Rivals.Count);
        Assert.All(Rivals.Where(r => !r.IsBoss), r => Assert.Equal(DataPlayer.DEFAULT_RIVAL_NAME, r.Name));
    }

    [Fact]
    public void OvertakersJumpAboveThePlayerAndMayBeMetAgainWhileTheListItselfKeepsItsScores()
    {
        // The player stands at 2500 with the rivals at indexes 3 to 5 below. They are marked as
        // played so that the test can see the mark cleared on the two that overtake.
        SetList(2500, 4000, 3000, 2000, 1000, 500);
        for (int i = 3; i < Rivals.Count; i++)
        {
            Rivals[i].played = true;
        }

        Manager.ChangeLeaderboard(2);

        RivalData[] moved = Rivals.Where(r => r.ScoreChange != 0).ToArray();
        Assert.Equal(2, moved.Length);
        Assert.All(moved, r =>
        {
            Assert.True(r.Score < 2500);
            // The pending change must carry the rival past 2500: one at 2000 needs at least 501,
            // and the stage's maximum score is the ceiling.
            Assert.InRange(r.Score + r.ScoreChange, 2501, Stage.maxScoreRival);
            Assert.False(r.played);
        });
        Assert.Equal(new[] { 6000, 4000, 3000, 2000, 1000, 500 }, Rivals.Select(r => r.Score));
        // The pending change is also stored, under a key that ends with the rival's index in the
        // list.
        Assert.Equal(moved[0].ScoreChange, Prefs.GetInt("rivalScoreChange0" + Rivals.IndexOf(moved[0])));
    }

    [Fact]
    public void TooFewRivalsBelowThePlayerMeansNobodyOvertakes()
    {
        // Only the rival at 2000 is below the player while two overtakers are asked for, so not
        // even that one moves.
        SetList(2500, 4000, 3000, 2000);

        Manager.ChangeLeaderboard(2);

        Assert.All(Rivals, r => Assert.Equal(0, r.ScoreChange));
    }

    [Fact]
    public void OtherMovesRiseAboveThePlayerOrStayBelowItAndAllOrNoneOfThemHappen()
    {
        Stage.minNumRivalChangeScore = 2;
        Stage.maxNumRivalChangeScore = 3;
        SetList(2500, 4000, 1000);

        Manager.ChangeLeaderboard(0);

        Assert.InRange(Rivals[1].Score + Rivals[1].ScoreChange, 4000, Stage.maxScoreRival);
        // A rival at 1000 that gains 1 to 1498 ends between 1001 and 2498, still below the
        // player's 2500.
        Assert.InRange(Rivals[2].ScoreChange, 1, 1498);

        // Both wait for the ranking screen: with fewer unchanged entries than moves, nothing moves.
        Rivals[1].ScoreChange = 0;
        int pending = Rivals[2].ScoreChange;
        Rivals[1].Score = 4001;
        Manager.ChangeLeaderboard(0);
        Assert.Equal((0, pending), (Rivals[1].ScoreChange, Rivals[2].ScoreChange));
    }

    [Fact]
    public void AChangeDrawnBelowZeroIsClampedSoTheRivalStaysInLaterMoves()
    {
        Stage.minNumRivalChangeScore = 1;
        Stage.maxNumRivalChangeScore = 1;
        // The rival already stands 300 above the stage's maximum, so a change that aims within the
        // range would be negative. It has to become 0, because a non-zero change marks an entry as
        // waiting and keeps it out of later moves.
        SetList(100, Stage.maxScoreRival + 300);

        // Repeated because the moves are drawn at random and one lucky draw would prove little.
        for (int i = 0; i < 20; i++)
        {
            Manager.ChangeLeaderboard(0);
            Assert.Equal(0, Rivals[1].ScoreChange);
        }
    }

    [Fact]
    public void WithNobodyAboveThePlayerBelowTheTopNobodyCanPass()
    {
        // The player's 9000 also beats the boss at 6000, so no draw may announce an overtaker.
        SetList(9000, 4000, 3000);

        for (int i = 0; i < 20; i++)
        {
            Assert.Equal(0, Manager.NumbeRivalCanPass());
        }
    }

    [Fact]
    public void TheBossEntryRisesAfterAMeetingItLostAndIsKeptForTheStageEvenWhenTheRiseIsZero()
    {
        SetList(100, 4000);
        // Without a rise the score stays at 6000, but it must still be written to the store, as
        // the next check shows.
        Stage.percentIncreaseScoreBoss = 0f;

        Manager.IncreaseScoreBoss();

        Assert.Equal(6000, Rivals[0].Score);
        Assert.Equal(6000, PlayerPrefManager.GetScoreBoss(0));

        Stage.percentIncreaseScoreBoss = 0.5f;
        Manager.IncreaseScoreBoss();
        // With 0.5 the rise is at most half of 6000, so the upper bound is 9000.
        Assert.InRange(Rivals[0].Score, 6000, 9000);
        Assert.Equal(Rivals[0].Score, PlayerPrefManager.GetScoreBoss(0));
    }

    [Fact]
    public void PeriodsThatPassedWhileTheGameWasClosedBringExactlyOneMoveWithTheStoredOvertakers()
    {
        Stage.minNumRivalChangeScore = 2;
        Stage.maxNumRivalChangeScore = 3;
        SetList(0, 4000, 3000, 2000, 1000);
        LeaderBoardRegener clock = Clock();
        clock.NumberRivalPass = 0;
        Assert.Equal(TimeSpan.FromHours(Stage.timeChangeLeaderboard), clock.timeSpan);
        // The counter lives on its own object, so both are destroyed to stand for a closed game
        // before a new timer starts.
        GameObject.Destroy(clock.counter!.GameObject);
        GameObject.Destroy(clock.GameObject);
        _game.Host.RunFrames(1);

        _game.Device.Advance(TimeSpan.FromHours((3 * Stage.timeChangeLeaderboard) + 1));
        Clock();
        _game.Host.RunFrames(3);

        // Three periods have passed, but only one move of two rivals may follow. A second move
        // would mark more entries.
        Assert.Equal(2, Rivals.Count(r => r.ScoreChange != 0));
    }

    [Fact]
    public void APauseDrawsTheNextOvertakersAndBooksTwentyNoticesOnePeriodApart()
    {
        var notices = new GameObject("notices").AddComponent<PushNotificationManager>();
        notices.Init();
        SetList(2500, 4000, 2000, 1000);
        LeaderBoardRegener clock = Clock();

        clock.ApplicationPause();

        List<TimePushNotify> booked = notices.timePushNotifies;
        Assert.Equal(20, booked.Count);
        Assert.Equal(clock.counter!.nextTime, booked[0].timePush);
        // The first notice falls on the counter's next expiry, and the twentieth lies 19 periods
        // after it.
        Assert.Equal(TimeSpan.FromHours(Stage.timeChangeLeaderboard * 19), booked[19].timePush - booked[0].timePush);
        // The pause draws the number of overtakers itself, so the expected kind is taken from the
        // result: a rank drop if anyone passes, otherwise a plain change.
        TypeNotify kind = clock.NumberRivalPass != 0 ? TypeNotify.leaderboard_Rank_Drop : TypeNotify.leaderboard_Change;
        Assert.All(booked, n => Assert.Equal(kind, n.typeNotify));
    }

    [Fact]
    public void AStageWithoutAPeriodLeavesTheListStill()
    {
        // Replaces the current stage before the timer starts. With a period of 0 no counter is
        // created and nothing is stored.
        _game.Profile.levelBossData = new LevelBossData { timeChangeLeaderboard = 0 };
        LeaderBoardRegener clock = Clock();
        clock.ApplicationPause();

        Assert.Null(clock.counter);
        Assert.False(Prefs.HasKey(clock.keyRegen));
    }

    /// <summary>
    /// Creates a new timer on each call. Init uses the current stage, so settings have to be
    /// changed before this.
    /// </summary>
    private LeaderBoardRegener Clock()
    {
        LeaderBoardRegener clock = new GameObject("leaderboard").AddComponent<LeaderBoardRegener>();
        clock.Init();
        return clock;
    }

    /// <summary>
    /// Puts a boss with 6000 points at index 0, so the first score given lands at index 1. Scores
    /// are not sorted here and should be passed from high to low.
    /// </summary>
    private void SetList(int repMax, params int[] rivalScores)
    {
        var list = new List<RivalData> { new("boss", 6000, 0, true) };
        for (int i = 0; i < rivalScores.Length; i++)
        {
            list.Add(new RivalData("r" + i, rivalScores[i], i, false));
        }

        _game.Player.RepMax = repMax;
        _game.Profile.UpdateRivalData(list);
    }
}
