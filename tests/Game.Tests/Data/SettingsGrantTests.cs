/*
 * Proves that a KEY=VALUE text accepted by SettingsGrant.TryParse and stored by Write is seen
 * unchanged by the game's own typed readers, and that a malformed one is refused with a telling
 * reason. The tests meet through the static Prefs.Store, which the constructor replaces with an
 * empty memory store before each case. The last test runs the launch sequence instead, to show
 * when a grant has to be written so that the starting profile does not replace it.
 */
using Engine.Storage;
using Game.Core;
using Game.Data;

namespace Game.Tests.Data;

public sealed class SettingsGrantTests : IDisposable
{
    /// <summary>
    /// DateTime equality compares ticks and ignores Kind, so the two rows using this value check
    /// the clock reading, not that the result is marked local.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// xUnit builds a new instance for each theory row, so no row can read a value that an earlier
    /// row granted.
    /// </summary>
    public SettingsGrantTests() => Prefs.Store = new MemorySettingsStore();

    public void Dispose() => Prefs.Store = new MemorySettingsStore();

    /// <summary>Each grant, then the game's own read of that key, which must see the granted value.</summary>
    public static TheoryData<string, Func<object>, object> Granted => new()
    {
        { "keyDataSimpleUserLEVEL_BOSS=1", () => PlayerPrefManager.GetDataUserSimple(USER_DATA_SIMPLE.LEVEL_BOSS, 0), 1 },
        { "keyDataSimpleUserCOIN=5000000000", () => PlayerPrefManager.GetDataUserSimpleLong(USER_DATA_SIMPLE.COIN, 0), 5000000000L },
        { "keyDataSimpleUserCOIN=-3", () => PlayerPrefManager.GetDataUserSimpleLong(USER_DATA_SIMPLE.COIN, 0), -3L },
        { "keyDataSimpleUserSENSITIVITY=2.25", () => PlayerPrefManager.GetDataUserSimpleFloat(USER_DATA_SIMPLE.SENSITIVITY, 0f), 2.25f },
        { "keyDataSimpleUserNAME=A=B C", () => PlayerPrefManager.GetDataUserSimpleString(USER_DATA_SIMPLE.NAME, ""), "A=B C" },
        { "keyDataSimpleUserIS_UNLIMITED_ENERGY=true", () => PlayerPrefManager.GetDataUserSimple(USER_DATA_SIMPLE.IS_UNLIMITED_ENERGY, 0), 1 },
        { "quantityItem102=3", () => PlayerPrefManager.GetQuantityPickUp(102, 0), 3 },
        { "quantityDrone50=1", () => PlayerPrefManager.GetQuantityDrone(50, 0), 1 },
        { "keyLevelSkinCar12Index2=1", () => PlayerPrefManager.GetUnlockStateSkin(12, 2), true },
        { "quantityJob205=7", () => PlayerPrefManager.GetQuantityJob(205, 0), 7 },
        { "rivalName07=Ada", () => PlayerPrefManager.GetRivalName(7, ""), "Ada" },
        { "rivalScoreChange03=40", () => PlayerPrefManager.GetRivalScoreChange(3, 0), 40 },
        { "KeyFirstTimeUpdate1.4=false", () => PlayerPrefManager.IsFirstTimeUpdate("1.4"), false },
        { "keyDayOutGame=2026-12-01T12:00", () => PlayerPrefManager.GetDate(PlayerPrefManager.KEY_DAY_OUT_GAME, default), Noon },
        { "keyDayOutGame=" + PlayerPrefManager.DateToText(Noon), () => PlayerPrefManager.GetDate(PlayerPrefManager.KEY_DAY_OUT_GAME, default), Noon },
        { AudioAssistant.KEY_MUSIC_VOLUME + "=0.5", () => Prefs.GetFloat(AudioAssistant.KEY_MUSIC_VOLUME, 1f), 0.5f },
    };

    /// <summary>
    /// The read is passed as a delegate because the rows are built before any grant is written;
    /// calling it in the table would return the default.
    /// </summary>
    [Theory]
    [MemberData(nameof(Granted))]
    public void AGrantIsStoredAsTheGameReadsIt(string argument, Func<object> read, object expected)
    {
        // The error text doubles as the assertion message, so a refused row reports the parser's
        // own reason.
        Assert.True(SettingsGrant.TryParse(argument, out SettingsGrant? grant, out string? error), error);

        grant!.Write();

        Assert.Equal(expected, read());
    }

    /// <summary>
    /// The second column is only a fragment of the expected message. Some rows sit just past a
    /// limit: 3000000000 exceeds int.MaxValue (2147483647), rivalScore7 lacks the leading zero that
    /// rivalName07 has above, and 9223372036854775807 fits 64 bits but decodes to ticks beyond
    /// DateTime's range.
    /// </summary>
    [Theory]
    [InlineData("LEVEL_BOSS", "not KEY=VALUE")]
    [InlineData("=1", "not KEY=VALUE")]
    [InlineData("levelBoss=1", "no settings key")]
    [InlineData("quantityItem999=1", "no pick-up id; the ids are 100, ")]
    [InlineData("quantityDrone-1=1", "no drone id")]
    [InlineData("quantityItem=1", "no pick-up id")]
    [InlineData("rivalScore7=1", "two digits")]
    [InlineData("KeyFirstTimeUpdate9.9=0", "no migration tag")]
    [InlineData("keyDataSimpleUserlevel_boss=1", "no simple profile value")]
    [InlineData("keyDataSimpleUser10=1", "no simple profile value")]
    [InlineData("keyDataSimpleUserCOIN_lowBits=1", "granted whole")]
    [InlineData("keyDataSimpleUserMUSIC=1", "key of its own")]
    [InlineData("keyDataSimpleUserLEVEL_BOSS=one", "32-bit whole number, not 'one'")]
    [InlineData("keyDataSimpleUserLEVEL_BOSS=3000000000", "32-bit whole number")]
    [InlineData("keyDataSimpleUserLEVEL_BOSS=", "32-bit whole number")]
    [InlineData("keyDataSimpleUserCOIN=1.5", "64-bit whole number")]
    [InlineData("keyDataSimpleUserIS_BUY_X2_COIN=2", "a flag")]
    [InlineData("keyDataSimpleUserSENSITIVITY=NaN", "a number")]
    [InlineData("keyDayInstallGame=yesterday", "a date")]
    [InlineData("keyDayInstallGame=9223372036854775807", "a date")]
    public void ABadGrantIsRefusedWithItsReasonAndWritesNothing(string argument, string reason)
    {
        Assert.False(SettingsGrant.TryParse(argument, out SettingsGrant? grant, out string? error));

        Assert.Null(grant);
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// The grant is written from the FirstRunWritten handler, which runs once the starting values
    /// are in the store, so its 2 replaces the starting quantity and is what the loaded player
    /// shows.
    /// </summary>
    [Fact]
    public void GrantsWrittenAfterTheFirstRunSetUpOutliveTheStartingProfile()
    {
        using var game = new ProfileFixture();
        SettingsGrant.TryParse("quantityItem102=2", out SettingsGrant? grant, out _);
        int raised = 0;
        void WriteAgain()
        {
            raised++;
            grant!.Write();
        }

        // The event is static: subscribing has to precede Launch to catch the first run, and the
        // finally block must unsubscribe or the handler would also run in later tests.
        UserProfileController.FirstRunWritten += WriteAgain;

        try
        {
            game.Launch();
            // Single also fails if item 102 is absent or listed twice.
            Assert.Equal(2, game.Player.listPickUpInventory.Single(p => p.id == 102).quantity);

            game.Relaunch();
            // The counter spans both launches, so staying at 1 shows that the relaunch found a
            // profile and did not write the first-run values again.
            Assert.Equal(1, raised);
        }
        finally
        {
            UserProfileController.FirstRunWritten -= WriteAgain;
        }
    }
}
