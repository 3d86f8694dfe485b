/*
 * Checks how Audio makes clips before they are needed: on a worker, on demand, or kept from an
 * earlier registration. Recipes that block on an event hold the worker mid-clip, so the tests can
 * look at what a play does meanwhile. WaitForClips decides that: when it is false a play goes on
 * without the clip, otherwise it waits for it.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;

namespace Engine.Tests.Audio;

using Audio = Engine.Audio.Audio;

public sealed class AheadSynthesisTests : AudioTestBase
{
    /// <summary>
    /// Upper limit of each wait, so a worker that fails to start or finish ends in a failed
    /// assertion instead of a hung run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public void ClipsAreMadeOnAWorkerAndAFrameNeverWaitsForOneInHand()
    {
        using var release = new ManualResetEventSlim();
        int mainThread = Environment.CurrentManagedThreadId;
        // Starts as the main thread's id, so a change shows that the recipe has begun on another
        // thread.
        int madeOn = mainThread;
        Audio.Register("slow", () =>
        {
            madeOn = Environment.CurrentManagedThreadId;
            release.Wait(Patience);
            return Clip("slow", 0.5f);
        });
        Audio.WaitForClips = false;

        Audio.SynthesizeAhead();
        SpinWait.SpinUntil(() => madeOn != mainThread, Patience);
        // The recipe is still blocked, so the one-shot is dropped with no voice, while the music
        // request below is kept until its clip is ready.
        Assert.Equal(VoiceId.None, Audio.PlayOneShot("slow"));
        Assert.False(Audio.IsReady("slow"));
        Audio.Music.Play("slow");
        Assert.Null(Audio.Music.Current);

        release.Set();
        Assert.True(Audio.WaitForSynthesis(Patience));
        // The waiting music starts in a frame's update, not when the clip is finished.
        Frames(1);

        Assert.NotEqual(mainThread, madeOn);
        Assert.Equal("slow", Audio.Music.Current);
        // The single play is the music; the one-shot refused earlier is not made up for later.
        Assert.Single(Silent.Plays);
    }

    [Fact]
    public void WaitingModeAwaitsTheWorkersClipSoPlaysStayDeterministic()
    {
        using var release = new ManualResetEventSlim();
        bool started = false;
        Audio.Register("slow", () =>
        {
            started = true;
            release.Wait(Patience);
            return Clip("slow", 0.5f);
        });

        Audio.SynthesizeAhead();
        SpinWait.SpinUntil(() => Volatile.Read(ref started), Patience);
        // The release has to come from a timer, because PlayOneShot blocks this thread until the
        // worker's clip is done.
        using var releaser = new Timer(_ => release.Set(), null, 50, Timeout.Infinite);

        Assert.True(Audio.PlayOneShot("slow").IsValid);
    }

    [Fact]
    public void LengthsAreKnownUnmadeAndMadeSoundsAreKeptWithTheirRecipeAcrossResets()
    {
        Tune loop = new Tune("loop", 120f).Voice(Instruments.Bass, "C3 D3 E3 F3");
        var recipe = new SoundRecipe("blip").Add(Tone.Square(880f, 0.25f));
        int made = 0;
        // Held in a variable so that both registrations pass the same delegate as the key that
        // identifies the recipe.
        Func<AudioClip> custom = () =>
        {
            made++;
            return Clip("custom", 0.1f);
        };
        Audio.Register("loop", loop);
        Audio.Register("blip", recipe);
        Audio.Register("custom", custom, custom);

        Assert.Equal((float)loop.LengthSeconds, Audio.Length("loop"), 1e-4f);
        Assert.Equal(0.25f, Audio.Length("blip"), 1e-4f);
        // Reading the length above must not have synthesized the tune.
        Assert.False(Audio.IsReady("loop"));
        Assert.Equal(Audio.Clip("loop")!.Length, Audio.Length("loop"), 1e-3f);
        AudioClip blip = Audio.Clip("blip")!;
        Audio.Clip("custom");

        Audio.Reset();
        // Registering the same recipe object again finds the clip made before the reset, so blip
        // is ready at once and custom's count stays at 1.
        Audio.Register("blip", recipe);
        Audio.Register("custom", custom, custom);
        Assert.True(Audio.IsReady("blip"));
        Assert.Same(blip, Audio.Clip("blip"));
        Audio.Clip("custom");
        Assert.Equal(1, made);
    }

    [Fact]
    public void LoadingTheMadeClipsAheadMakesTheirFirstPlayFreeAndLeavesTheRestToTheWorker()
    {
        Audio.Register(Clip("made", 0.2f));
        Audio.Register(Clip("music", 0.5f));
        // Makes both clips now, so that LoadMade has them to load and their synthesis stays out of
        // the measurement.
        Audio.Clip("made");
        Audio.Clip("music");
        int madeOnMain = 0;
        Audio.Register("later", () =>
        {
            madeOnMain++;
            return Clip("later", 0.1f);
        });
        Audio.WaitForClips = false;

        Audio.LoadMade();
        // The counter covers this thread's allocations alone; the assertions wait until after the
        // second reading because they may allocate too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        VoiceId shot = Audio.PlayOneShot("made");
        Audio.Music.Play("music");
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        Assert.True(shot.IsValid);
        Assert.Equal("music", Audio.Music.Current);
        // LoadMade must skip a clip that is not made yet, without running its recipe.
        Assert.False(Audio.IsReady("later"));
        Assert.Equal(0, madeOnMain);
    }
}
