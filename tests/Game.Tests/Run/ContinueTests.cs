/*
 * Lets the car die in a HUD test world and checks each way out of the continue panel: gems, a
 * video, giving up or letting the countdown end. Every test calls Start first, then Die opens the
 * panel, and the tests press its buttons or run frames at sixty a second. Counters hooked to the
 * world's event bus record continues, jobs and game overs, while ResultCollection holds the run's
 * pick-ups and the position in the price list.
 */
using Engine.Timing;
using Game.Data;

namespace Game.Tests.Run;

/// <summary>The continue panel: the price list, paying with gems, crediting pick-ups and the first tutorial run's rules.</summary>
public sealed class ContinueTests : IDisposable
{
    /// <summary>Frames past the continue's nitro and the first step of its end, which keep the car from harm.</summary>
    private const int PastContinueBoost = (int)((Game.Car.AbsVehicleController.ContinueBoost + Game.Car.ItemVehicleController.BoostEndFlash) * 60f) + 5;

    /// <summary>
    /// Set by Start, which each test must call, since Dispose uses it without a check.
    /// </summary>
    private HudWorld _world = null!;

    public void Dispose() => _world.Dispose();

    private HudWorld Start(bool tutorialRun = false)
    {
        _world = new HudWorld(tutorialRun);
        _world.Frames(2);
        return _world;
    }

    [Fact]
    public void EachPaidContinueTakesTheNextPriceAndTheLastPriceRepeats()
    {
        HudWorld w = Start();
        // Brings the balance to exactly 100, enough for the 3 + 5 + 8 + 8 + 8 = 32 gems spent
        // below.
        w.Profile.UpdateDiamond(100 - w.Profile.dataPlayer.diamond);
        int continues = 0;
        int jobs = 0;
        w.Bus.OnPlayContinues += () => continues++;
        w.Bus.UpdateJobData += job => jobs += job == (int)IdJobBase.USER_CONTINUES ? 1 : 0;

        var paid = new List<int>();
        for (int death = 0; death < 5; death++)
        {
            w.Die();
            Assert.True(w.Panel.GameObject.ActiveSelf);
            int before = w.Profile.dataPlayer.diamond;
            Assert.Equal(ResultCollection.Instance.GetDiamondNeed().ToString(), w.Panel.txtPlayContinue!.Content);
            w.Panel.btnPlayContinue!.OnClick.Invoke();
            paid.Add(before - w.Profile.dataPlayer.diamond);
            Assert.False(w.Panel.GameObject.ActiveSelf);
            // The open panel slows the world down, so a continue has to restore normal speed.
            Assert.Equal(1f, Time.TimeScale);
            // Waits until the boost protection is over, otherwise the next death would fall into
            // it.
            w.Frames(PastContinueBoost);
        }

        Assert.Equal(new[] { 3, 5, 8, 8, 8 }, paid);
        Assert.Equal(5, continues);
        // The count serves as the index into the prices and stops at the last one, which is why 8
        // repeats.
        Assert.Equal(HudWorld.Prices.Length - 1, ResultCollection.Instance.numberClickContinues);
        Assert.Equal(5, jobs);
    }

    [Theory]
    [InlineData(3, true)]   // exactly the price pays
    [InlineData(2, false)]  // one short: nothing happens (no store to buy gems from), and the button says so
    public void GemsPayAContinueOnlyWhenTheyReachThePrice(int gems, bool continues)
    {
        HudWorld w = Start();
        w.Profile.UpdateDiamond(gems - w.Profile.dataPlayer.diamond);
        w.Die();

        Assert.Equal(continues, w.Panel.btnPlayContinue!.IsInteractable());

        w.Panel.btnPlayContinue!.OnClick.Invoke();

        Assert.Equal(!continues, w.Panel.GameObject.ActiveSelf);
        // With 3 gems the price of 3 leaves 0. With 2 nothing is taken and the car stays dead.
        Assert.Equal(continues ? 0 : gems, w.Profile.dataPlayer.diamond);
        Assert.Equal(!continues, w.Car.stateParameterShip.isDie);
    }

    [Fact]
    public void AVideoContinueKeepsThePriceAndComesOncePerRun()
    {
        HudWorld w = Start();
        w.Die();
        Assert.False(w.Panel.btn_AdsToContinue!.GameObject.ActiveSelf); // no video is ever ready here

        // The video button is hidden, so the finished result is passed in directly. It revives the
        // car without moving the price index, and playedAds records that the video was used.
        w.Panel.HandleShowResult(Game.Store.ShowResult.Finished);

        Assert.False(w.Panel.GameObject.ActiveSelf);
        Assert.False(w.Car.stateParameterShip.isDie);
        Assert.Equal(0, ResultCollection.Instance.numberClickContinues);
        Assert.True(w.Panel.playedAds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PickedUpCoinsAndGemsAreCreditedOnceWhenThePanelOpensDoubledWithTheCoinPurchase(bool x2Coin)
    {
        HudWorld w = Start();
        w.Profile.dataPlayer.isBuyX2Coin = x2Coin;
        long coins = w.Profile.dataPlayer.coin;
        int gems = w.Profile.dataPlayer.diamond;
        ResultCollection.Instance.AddMoney(7);
        ResultCollection.Instance.AddGem(2);

        // The credit happens here, as the panel opens. The two calls after it would add the
        // pick-ups again if they were not marked as credited.
        w.Die();
        w.Panel.btnEndContinue!.OnClick.Invoke(); // giving up credits nothing more
        ResultCollection.Instance.UpdateData(); // as the results screen does
        w.Frames(2);

        // Only coins are doubled: 7 become 14, while the 2 gems stay 2. The run's own totals keep
        // the undoubled 7 and 2.
        Assert.Equal(coins + (x2Coin ? 14 : 7), w.Profile.dataPlayer.coin);
        Assert.Equal(gems + 2, w.Profile.dataPlayer.diamond);
        Assert.Equal((7, 2), (ResultCollection.Instance.coin, ResultCollection.Instance.gem));
    }

    [Fact]
    public void TheCountdownShowsFiveToOneInRealSecondsWhileTheWorldCrawlsThenGivesUp()
    {
        HudWorld w = Start();
        int gameOvers = 0;
        w.Bus.OnGameOver += () => gameOvers++;
        w.Die();

        var digits = new List<int>();
        // Stops two frames short of the 300 that make five seconds, so the last digit is still
        // showing and no game over has come. The four frames after the loop pass the end.
        for (int frame = 0; frame < (5 * 60) - 2; frame++)
        {
            // Records a digit only when it changes, which reduces 298 frames to the sequence 5 to
            // 1.
            if (digits.Count == 0 || digits[^1] != w.Panel.digitShown)
            {
                digits.Add(w.Panel.digitShown);
            }

            Assert.Same(w.Panel.listAvatarNumber[w.Panel.digitShown], w.Panel.imgCountDown!.Sprite);
            Assert.Equal(0, gameOvers);
            w.Frames(1);
        }

        w.Frames(4);
        Assert.Equal(new[] { 5, 4, 3, 2, 1 }, digits);
        Assert.Equal(1, gameOvers);
        Assert.Equal(Game.Core.SceneNames.MainMenu, Engine.Scenes.SceneManager.ActiveScene.Name);
        Assert.True(ResultCollection.Instance.isHasResult);
    }

    [Fact]
    public void InTheFirstTutorialRunContinuesAreFreeGivingUpContinuesAndTheCountdownsEndContinuesWithoutAJobCount()
    {
        HudWorld w = Start(tutorialRun: true);
        int gameOvers = 0;
        w.Bus.OnGameOver += () => gameOvers++;
        int gems = w.Profile.dataPlayer.diamond;
        int jobs = 0;
        w.Bus.UpdateJobData += job => jobs += job == (int)IdJobBase.USER_CONTINUES ? 1 : 0;

        w.Die();
        Assert.Equal("0", w.Panel.txtPlayContinue!.Content);
        Assert.True(w.Panel.btn_Free!.GameObject.ActiveSelf);
        Assert.False(w.Panel.btnPlayContinue!.GameObject.ActiveSelf);
        Assert.False(w.Panel.btn_AdsToContinue!.GameObject.ActiveSelf);

        // Giving up revives the car in this run and counts as one job.
        w.Panel.btnEndContinue!.OnClick.Invoke();
        Assert.False(w.Car.stateParameterShip.isDie);
        Assert.Equal(1, jobs);

        w.Frames(PastContinueBoost);
        w.Die();
        // Runs 302 frames, just past the five seconds. This time the countdown revives the car,
        // and the job count has to stay at 1.
        w.Frames((5 * 60) + 2);
        Assert.False(w.Car.stateParameterShip.isDie);
        Assert.Equal(1, jobs);
        Assert.Equal(0, gameOvers);
        Assert.Equal(gems, w.Profile.dataPlayer.diamond);
    }
}
