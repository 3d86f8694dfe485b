/*
 * Checks the small widgets that mirror one profile value each as text or as a bar, and the badge
 * base class that publishes a count. Widget builds an object with a Text and an initialised
 * widget, after which tests change the profile through its update methods and read the text. Init
 * connects a widget to the profile, and destroying its object ends that. Tests write marker texts
 * such as "stale" to prove that no refresh took place.
 */
using Engine.Core;
using Engine.UI;
using Game.Data;
using Game.Progression;
using Game.Tests.Data;

namespace Game.Tests.Progression;

public sealed class ProfileWidgetTests : IDisposable
{
    private readonly ProfileFixture _game = new();

    public ProfileWidgetTests() => _game.Launch();

    private UserProfileController Profile => _game.Profile;

    private DataPlayer Player => _game.Player;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Values up to 99999 appear in full in these cases. 150000 / 1000 gives 150.0k and 2,500,000 /
    /// 1,000,000 gives 2.5m, with one decimal.
    /// </summary>
    [Theory]
    [InlineData(USER_DATA_SIMPLE.DIAMOND, 99999L, "99999")]
    [InlineData(USER_DATA_SIMPLE.DIAMOND, 150000L, "150.0k")]
    [InlineData(USER_DATA_SIMPLE.COIN, 2_500_000L, "2.5m")]
    [InlineData(USER_DATA_SIMPLE.GOLD_CASH, 42L, "42")]
    public void ACounterFollowsItsValueInTheShortNumberForm(USER_DATA_SIMPLE type, long value, string text)
    {
        Text label = Widget<SimpleDataUIShowNormal>(type, out _);

        Set(type, value);

        Assert.Equal(text, label.Content);
    }

    [Fact]
    public void ACounterIgnoresOtherValuesAndRefreshesWhenShownAgain()
    {
        Text gems = Widget<SimpleDataUIShowNormal>(USER_DATA_SIMPLE.DIAMOND, out SimpleDataUIShow widget);
        // The marker survives only if the coin and fuel changes leave the gem counter alone.
        gems.Content = "stale";

        Profile.UpdateCoin(10);
        Profile.UpdateFuel(-1);
        Assert.Equal("stale", gems.Content);

        // Hiding and showing the object makes the widget read its value again, which replaces the
        // marker.
        widget.GameObject.SetActive(false);
        widget.GameObject.SetActive(true);
        Assert.Equal(Player.diamond.ToString(), gems.Content);
    }

    [Fact]
    public void AWidgetNeverSetUpStaysAsBuiltAndADestroyedOneStopsListening()
    {
        var idle = new GameObject("idle");
        Text idleText = idle.AddComponent<Text>();
        // This widget has a type but never gets Init, so neither activation nor a coin change may
        // touch its text.
        idle.AddComponent(new SimpleDataUIShowNormal { typeShow = USER_DATA_SIMPLE.COIN });
        idleText.Content = "built";
        Text coins = Widget<SimpleDataUIShowNormal>(USER_DATA_SIMPLE.COIN, out SimpleDataUIShow widget);

        idle.SetActive(false);
        idle.SetActive(true);
        Profile.UpdateCoin(5);
        Assert.Equal("built", idleText.Content);

        GameObject.Destroy(widget.GameObject);
        // Destruction is given a frame to take effect before the marker is written and the coins
        // change.
        _game.Host.RunFrames(1);
        coins.Content = "gone";
        Profile.UpdateCoin(5);
        Assert.Equal("gone", coins.Content);
    }

    [Fact]
    public void TheFuelWidgetShowsFuelOverItsMaximumAndInfinityOnceUnlimitedWhateverTheMaximum()
    {
        Text fuel = Widget<SimpleDataUIShowWithMax>(USER_DATA_SIMPLE.FUEL, out _);

        // Passing the difference sets fuel to exactly 3. The maximum then grows from 5 to 7, and
        // the text must follow either number.
        Profile.UpdateFuel(3 - Player.fuel);
        Assert.Equal("3/5", fuel.Content);
        Profile.UpdateMaxFuel(2);
        Assert.Equal("3/7", fuel.Content);

        Profile.UpdateUnlimitedEnergy();
        Assert.Equal("∞", fuel.Content);
        // A change of the maximum refreshes the text as well, and must not bring the numbers back
        // once energy is unlimited.
        Profile.UpdateMaxFuel(1);
        Assert.Equal("∞", fuel.Content);
    }

    [Fact]
    public void TheNameWidgetFollowsARename()
    {
        Text name = Widget<SimpleDataShowString>(USER_DATA_SIMPLE.NAME, out _);
        Assert.Equal(Player.nameUser, name.Content);

        Profile.UpdateUserName("Vesna");

        Assert.Equal("Vesna", name.Content);
    }

    [Fact]
    public void TheLevelAndExperienceWidgetsFollowALevelUpAndTheBarIsFullAtTheTopLevel()
    {
        Text level = Widget<SimpleDataUIShowNormal>(USER_DATA_SIMPLE.PLAYER_LEVEL, out _);
        var barObject = new GameObject("bar");
        Image bar = barObject.AddComponent<Image>();
        barObject.AddComponent<SimpleShowExpProgress>().Init(_game.Root);
        int startLevel = Player.level;
        int need = _game.Root.GetExpRequireToLevelUp();
        // Guards the quarter step below: with more than 4 needed, need / 4 is at least 1 and stays
        // short of a level.
        Assert.True(need > 4, "the first level needs some experience");

        Profile.UpdateExp(need / 4);
        // The quarter is an integer division, so a need of 10 adds 2 and fills the bar to 0.2.
        Assert.Equal((need / 4) / (float)need, bar.FillAmount, 4);

        Profile.UpdateExp(need);
        Assert.Equal((startLevel + 1).ToString(), level.Content);
        // The requirement is read again here because after the level-up it belongs to the new
        // level.
        Assert.Equal(Player.exp / (float)_game.Root.GetExpRequireToLevelUp(), bar.FillAmount, 4);

        // Sets the level straight to the size of the experience table. Adding 0 experience then
        // only triggers the refresh, and the bar must show full.
        Player.level = _game.Config.listUserExps.Count;
        Profile.UpdateExp(0);
        Assert.Equal(1f, bar.FillAmount);
    }

    [Fact]
    public void ABadgeRecountsOnlyForItsValuesAndOnActivationAndPublishesTheCount()
    {
        var holder = new GameObject("badge");
        CoinBadge badge = holder.AddComponent(new CoinBadge { typeShows = new[] { USER_DATA_SIMPLE.COIN, USER_DATA_SIMPLE.DIAMOND } });
        var published = new List<int>();
        badge.OnChangeStateNotify += published.Add;

        badge.Init(_game.Root);
        // Gold cash is not among the badge's types, so this change must not cause a recount.
        Profile.UpdateGoldCash(3);
        Profile.UpdateCoin(1000);
        Profile.UpdateDiamond(1);
        holder.SetActive(false);
        holder.SetActive(true);

        int count = (int)(Player.coin / 1000);
        // The four recounts come from Init, the coin change, the diamond change and the
        // activation.
        Assert.Equal(4, badge.Recounts);
        Assert.Equal(count, published[^1]);

        GameObject.Destroy(holder);
        _game.Host.RunFrames(1);
        Profile.UpdateCoin(1000);
        Assert.Equal(4, badge.Recounts);
    }

    /// <summary>
    /// The Text goes on the object before the widget, and typeShow is set before Init, so the
    /// widget has both its target and its type when it starts.
    /// </summary>
    private Text Widget<T>(USER_DATA_SIMPLE type, out SimpleDataUIShow widget)
        where T : SimpleDataUIShow, new()
    {
        var holder = new GameObject(type.ToString());
        Text text = holder.AddComponent<Text>();
        widget = holder.AddComponent(new T { typeShow = type });
        widget.Init(_game.Root);
        return text;
    }

    /// <summary>
    /// Turns a target value into the difference the profile expects. Types without a case are left
    /// unchanged, so a new theory row for another type needs its own case.
    /// </summary>
    private void Set(USER_DATA_SIMPLE type, long value)
    {
        switch (type)
        {
            case USER_DATA_SIMPLE.COIN:
                Profile.UpdateCoin(value - Player.coin);
                break;
            case USER_DATA_SIMPLE.DIAMOND:
                Profile.UpdateDiamond((int)(value - Player.diamond));
                break;
            case USER_DATA_SIMPLE.GOLD_CASH:
                Profile.UpdateGoldCash((int)(value - Player.goldCash));
                break;
        }
    }

    /// <summary>A badge counting one thing per thousand coins, as a shop badge would count what the coins buy.</summary>
    private sealed class CoinBadge : BaseNotify
    {
        public int Recounts { get; private set; }

        /// <summary>
        /// Works only after Init, since it reads the coins through dataController. The division
        /// rounds down, so 3999 coins publish 3.
        /// </summary>
        public override void UpdateAllData()
        {
            Recounts++;
            Publish((int)(dataController!.UserProfile!.dataPlayer.coin / 1000));
        }
    }
}
