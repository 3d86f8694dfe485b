using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;
using Game.Core;
using Game.Data;
using Game.Tests.Support;

namespace Game.Tests.Data;

/// <summary>
/// A root with the shipped configuration and a profile over an in-memory store, on fixed clocks. <see cref="Launch"/>
/// starts the profile as a launch of the game does; <see cref="Relaunch"/> does it again on the same store, as the
/// next launch would.
/// </summary>
internal sealed class ProfileFixture : IDisposable
{
    private static readonly DataInputController ShippedConfig = DataInputController.Load();

    public ProfileFixture(DateTime? now = null)
    {
        DateTime start = now ?? new DateTime(2025, 6, 10, 12, 0, 0, DateTimeKind.Local);
        Device = new ManualClock(start);
        Steady = new ManualClock(start);
        Clocks.Device = Device;
        Clocks.Steady = Steady;
        Prefs.Store = Store;
        ProcessState.ResetAll();
        Rng.Seed(GameWorld.DefaultSeed);
        Host = new HeadlessHost();
        SceneManager.Register("Scene", _ => { });
        SceneManager.LoadSceneNow("Scene");
        Config = DataInputController.FromJson(ConfigJson.Write(ShippedConfig), "shipped copy");
        Art = DataResource.Load();
        NewRoot();
    }

    public HeadlessHost Host { get; }

    public CountingStore Store { get; } = new();

    public ManualClock Device { get; }

    public ManualClock Steady { get; }

    public DataInputController Config { get; }

    public DataResource Art { get; }

    public DataController Root { get; private set; } = null!;

    public UserProfileController Profile => Root.UserProfile!;

    public DataPlayer Player => Profile.dataPlayer;

    public UserProfileController Launch()
    {
        Profile.Init(Root);
        return Profile;
    }

    /// <summary>A new root and profile on the same store: the next launch of the game.</summary>
    public UserProfileController Relaunch()
    {
        GameObject.Destroy(Root.GameObject);
        Host.RunFrames(1);
        ProcessState.ResetAll();
        NewRoot();
        return Launch();
    }

    public void Dispose()
    {
        Host.Dispose();
        ProcessState.ResetAll();
        Clocks.Device = new DeviceClock();
        Clocks.Steady = null!;
        Prefs.Store = new MemorySettingsStore();
    }

    private void NewRoot()
    {
        var rootObject = new GameObject("Root");
        Root = rootObject.AddComponent<DataController>();
        Root.dataInput = Config;
        Root.dataResource = Art;
        Root.UserProfile = rootObject.AddComponent<UserProfileController>();
        DataController.instance = Root;
    }
}
