/*
 * Checks how InAppController, TelvorRewardAds and TelvorRemoteConfig pass calls to the services
 * held in the static Services class and turn the answers into results, prices and values. A test
 * installs a scripted service first, then calls the game's side and compares what the script
 * recorded with what came back. The services and the controllers' state are process-wide, so the
 * constructor and Dispose reset them around each test.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Core;
using Game.Platform;
using Game.Store;
using Game.Tests.Platform;

namespace Game.Tests.Store;

/// <summary>The store, rewarded video and remote configuration go through the platform's services, whichever is installed.</summary>
public sealed class PlatformServiceTests : IDisposable
{
    /// <summary>
    /// The full product id behind the short name "gempack01": the game asks by the short name, the
    /// service is asked by this one. It must stay first in the catalogue, as a test checks.
    /// </summary>
    private const string GemPack = "com.dravix.vevidivaz.dodivoziruva.gempack01";
    private readonly HeadlessHost _host = new();

    public PlatformServiceTests()
    {
        Log.WriteToStandardError = false;
        // The host already exists here, since field initialisers run before the constructor body.
        Engine.Core.ProcessState.ResetAll();
    }

    public void Dispose()
    {
        // Removes a scripted service, which would otherwise stay installed for the next test in
        // the process.
        Services.UseLocal();
        Engine.Core.ProcessState.ResetAll();
        _host.Dispose();
    }

    [Fact]
    public void TheLocalServicesAnswerNotAvailable()
    {
        InAppController store = NewStore();
        store.InitConstant();
        var results = new List<ShowResult>();
        TelvorRewardAds.Instance.Show(null, results.Add, VideoReason.RESPAWN);

        Assert.False(store.IsInitialized());
        Assert.Equal(string.Empty, store.CheckPrice("gempack01"));
        Assert.False(TelvorRewardAds.Instance.IsReady());
        Assert.Empty(results);
        // The default passed is true, so true shows that the fallback came back.
        Assert.True(TelvorRemoteConfig.GetBoolConfig(StringHelper.REMOTE_VIDEO_ADS_CONTINUE_BUTTON, true));
    }

    [Fact]
    public void TheStoreStartsOncePerProcessWithTheWholeCatalogueAndSellsByProductId()
    {
        var sdk = new ScriptedStore();
        sdk.Products[GemPack] = new StoreProduct(GemPack, true, "$0.99", 0.99m, "USD");
        Services.Store = sdk;
        InAppController store = NewStore();
        int ready = 0;
        // Subscribed before InitConstant, because the scripted store reports ready during that
        // call and a later listener would miss it.
        store.OnInitDone += () => ready++;

        Assert.Equal(string.Empty, store.CheckPrice("gempack01"));
        store.InitConstant();
        // A second controller in the same process: the catalogue must still have been handed over
        // once, and the first controller's listener must have run once.
        NewStore().InitConstant();
        store.BuyProductID("gempack01");

        Assert.Equal(StringHelper.listPackageIdConsumable.Count + StringHelper.listPackageIdNonConsumable.Count, sdk.Initialized.Count);
        Assert.Equal(GemPack, sdk.Initialized[0]);
        Assert.True(store.IsInitialized());
        Assert.Equal(1, ready);
        Assert.Equal("$0.99", store.CheckPrice("gempack01"));
        // The script knows only the gem pack, so an unknown name gives an empty price instead of
        // an exception.
        Assert.Equal(string.Empty, store.CheckPrice("nopack"));
        Assert.Equal([GemPack], sdk.Purchases);
    }

    [Fact]
    public void AStoreThatFailsToStartSellsNothing()
    {
        var sdk = new ScriptedStore { Starts = false };
        Services.Store = sdk;
        InAppController store = NewStore();

        store.InitConstant();
        // The purchase is dropped before it reaches the service, which is why Purchases stays
        // empty.
        store.BuyProductID("gempack01");

        Assert.False(store.IsInitialized());
        Assert.Empty(sdk.Purchases);
    }

    /// <summary>
    /// The events before the close decide the result: with "end" and "reward" it is Finished, with
    /// neither it is Skipped, and a lone "fail" gives Failed without the opened callback running.
    /// </summary>
    [Theory]
    [InlineData(new[] { "open", "start", "end", "reward", "close" }, ShowResult.Finished)]
    [InlineData(new[] { "open", "start", "close" }, ShowResult.Skipped)]
    [InlineData(new[] { "fail" }, ShowResult.Failed)]
    public void AShownVideoReportsItsResultOnce(string[] script, ShowResult expected)
    {
        var sdk = new ScriptedRewardedVideo { Script = script };
        Services.RewardedVideo = sdk;
        var results = new List<ShowResult>();
        int opened = 0;

        Assert.True(TelvorRewardAds.Instance.IsReady());
        TelvorRewardAds.Instance.Show(() => opened++, results.Add, VideoReason.RESPAWN);

        Assert.Equal([expected], results);
        Assert.Equal(script.Contains("open") ? 1 : 0, opened);
        Assert.Equal(["RESPAWN"], sdk.Shown);
    }

    [Fact]
    public void AnUnavailableVideoIsNotShownAndCallsNothingBack()
    {
        var sdk = new ScriptedRewardedVideo { IsAvailable = false };
        Services.RewardedVideo = sdk;
        var results = new List<ShowResult>();

        // The opened callback may be null; with no video available, the result callback stays
        // silent too, so a caller can't wait for it.
        TelvorRewardAds.Instance.Show(null, results.Add, VideoReason.BOOST);

        Assert.Empty(sdk.Shown);
        Assert.Empty(results);
    }

    [Fact]
    public void RemoteValuesCountOnlyOnceInitialisedFetchedAndOfTheirType()
    {
        var sdk = new ScriptedRemoteConfig();
        sdk.Values["flag"] = "false";
        sdk.Values["count"] = "7";
        sdk.Values["rate"] = "0.25";
        sdk.Values["name"] = "x";
        sdk.Values["broken"] = "seven";
        Services.RemoteConfig = sdk;

        // The stored value is "false", but the default true comes back while IsInitialized is off.
        Assert.True(TelvorRemoteConfig.GetBoolConfig("flag", true));
        TelvorRemoteConfig.IsInitialized = true;

        // Defaults differ from the stored values, so each check tells a real read from a fallback:
        // "7" gives 7, not 1, while "seven" is no integer and gives the default 3.
        Assert.False(TelvorRemoteConfig.GetBoolConfig("flag", true));
        Assert.Equal(7, TelvorRemoteConfig.GetIntConfig("count", 1));
        Assert.Equal(0.25f, TelvorRemoteConfig.GetFloatConfig("rate", 1f));
        Assert.Equal("x", TelvorRemoteConfig.GetStringConfig("name", "d"));
        Assert.Equal(3, TelvorRemoteConfig.GetIntConfig("broken", 3));
        Assert.Equal(4, TelvorRemoteConfig.GetIntConfig("missing", 4));
    }

    /// <summary>
    /// Makes a new object on each call, so two calls give two separate controllers.
    /// </summary>
    private static InAppController NewStore() => new GameObject("Store").AddComponent<InAppController>();
}
