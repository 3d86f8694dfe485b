/*
 * Checks two kinds of singleton through small subclasses: Kept, whose instance outlives scene
 * loads, and Local, whose instance goes with its scene. The constructor clears process-wide state
 * and starts the first of two scenes, and the tests then load scene "B" or run a frame to let
 * destruction show. Kept.Awakened counts real set-ups, which tells a reused instance from a new
 * one.
 */
using Engine.Core;
using Engine.Hosting;
using Game.Core;

namespace Game.Tests.Core;

public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public SingletonTests()
    {
        ProcessState.ResetAll();
        // The counter is static and would otherwise carry over from the test before.
        Kept.Awakened = 0;
        ProcessState.ResetAll();
        TwoScenes.Start();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheFirstAccessCreatesOneInstanceThatSurvivesSceneLoads()
    {
        Kept first = Kept.Instance;

        Assert.Same(first, Kept.Instance);
        TwoScenes.Load(_host, "B");

        Assert.True(first.IsAlive);
        Assert.Same(first, Kept.Instance);
        Assert.Equal(1, Kept.Awakened);
    }

    [Fact]
    public void ALaterCopyDestroysItsOwnObjectWithoutSettingItselfUp()
    {
        Kept first = Kept.Instance;
        var copyObject = new GameObject("copy");
        copyObject.AddComponent<Kept>();

        _host.RunFrames(1);

        Assert.False(copyObject.IsAlive);
        Assert.Same(first, Kept.Instance);
        // Still one: the copy was removed without reaching OnAwake.
        Assert.Equal(1, Kept.Awakened);
    }

    [Fact]
    public void AComponentPlacedInTheSceneIsFoundAndADestroyedInstanceIsReplaced()
    {
        Kept placed = new GameObject("placed").AddComponent<Kept>();
        // The first access adopts the placed component instead of creating another.
        Assert.Same(placed, Kept.Instance);

        GameObject.Destroy(placed.GameObject);
        _host.RunFrames(1);

        Kept replacement = Kept.Instance;
        Assert.NotSame(placed, replacement);
        Assert.True(replacement.IsAlive);
        // One set-up for the placed component and one for its replacement.
        Assert.Equal(2, Kept.Awakened);
    }

    [Fact]
    public void ASceneSingletonIsNamedAfterItsTypeAndGoesWithItsScene()
    {
        Local first = Local.Instance;
        Assert.Equal(nameof(Local), first.GameObject.Name);

        TwoScenes.Load(_host, "B");

        Assert.False(first.IsAlive);
        Assert.NotSame(first, Local.Instance);
    }

    [Fact]
    public void ADuplicateSceneSingletonRemovesOnlyItsComponent()
    {
        Local first = Local.Instance;
        var other = new GameObject("other");
        Local duplicate = other.AddComponent<Local>();

        Assert.True(first.CheckInstance());
        Assert.False(duplicate.CheckInstance());
        _host.RunFrames(1);

        // Unlike a copy of Kept, the duplicate leaves its host object alive.
        Assert.True(other.IsAlive);
        Assert.False(duplicate.IsAlive);
    }

    public sealed class Kept : Singleton<Kept>
    {
        public static int Awakened;

        protected override void OnAwake() => Awakened++;
    }

    public sealed class Local : SceneSingleton<Local>
    {
    }
}
