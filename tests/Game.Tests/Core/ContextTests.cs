/*
 * Runs Context.Init twice against local platform services and checks that start-up happens once,
 * sets the frame rate and background running, and never logs the attribution key.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Timing;
using Game.Core;
using Game.Platform;

namespace Game.Tests.Core;

public sealed class ContextTests
{
    [Fact]
    public void StartUpRunsOnceAndKeepsTheVendorKeyOutOfTheLog()
    {
        Log.WriteToStandardError = false;
        using var host = new HeadlessHost();
        ProcessState.ResetAll();
        var social = new LocalSocialNetwork();
        var attribution = new LocalAttribution();
        // Set after the reset and before Init, so that start-up reaches these objects and the test
        // can read their state afterwards.
        Services.Social = social;
        Services.Attribution = attribution;
        using LogCapture log = Log.Capture();

        Context.Init();
        Context.Init();

        Assert.True(Context.IsInit);
        Assert.Equal(1, social.Activations);
        Assert.True(attribution.IsStarted);
        Assert.Equal(60, Time.TargetFrameRate);
        Assert.True(Application.RunInBackground);
        Assert.False(string.IsNullOrEmpty(Config.Attribution_Dev_Key));
        foreach (var line in log.Lines)
        {
            Assert.DoesNotContain(Config.Attribution_Dev_Key, line.Message);
        }
    }
}
