/*
 * Covers the Audio facade from registration to playback: names, synthesis on first use, volume and
 * mute, and the change of backend. Most checks read the plays recorded by the silent backend or
 * the captured log lines, so no sound device is needed. Counted recipes show when synthesis runs,
 * and FakeBackend stands for a backend with or without a device.
 */
using Engine.Audio;
using Engine.Audio.Synthesis;
using Engine.Diagnostics;

namespace Engine.Tests.Audio;

using Audio = Engine.Audio.Audio;

public sealed class AudioFacadeTests : AudioTestBase
{
    /// <summary>
    /// Total runs of the recipes built by Counted, shared by all names within a test.
    /// </summary>
    private int _made;

    /// <summary>A recipe that counts how often it runs.</summary>
    private Func<AudioClip> Counted(string name) => () =>
    {
        _made++;
        return Clip(name);
    };

    [Fact]
    public void AnUnknownNameWarnsOncePerNameAndPlaysNothing()
    {
        // One-shots, music and SoundSource share the same record of warned names: five plays of
        // two unknown names give two warnings.
        Audio.PlayOneShot("nope");
        Audio.PlayOneShot("nope");
        Audio.Music.Play("nope");
        new SoundSource("nada").Play();
        Audio.PlayOneShot("nada");

        Assert.Empty(Silent.Plays);
        Assert.Equal(1, Logs.Count("audio: no clip named 'nope'"));
        Assert.Equal(1, Logs.Count("audio: no clip named 'nada'"));
        Assert.All(Logs.Lines, line => Assert.Equal(LogLevel.Warning, line.Level));
    }

    [Fact]
    public void ClipsAreSynthesizedOnceOnFirstUseAndPreloadingMakesThemEarly()
    {
        Audio.Register("boom", Counted("boom"));
        // Registering alone must not run the recipe.
        Assert.Equal(0, _made);

        Audio.PlayOneShot("boom");
        Frames(1);
        Audio.PlayOneShot("boom");
        Assert.Equal(1, _made);
        Assert.Equal(2, Silent.Plays.CountOf("boom"));

        Audio.Register("late", Counted("late"));
        Audio.PreloadAll();
        // The count goes from 1 to 2: preloading makes "late" without a play and does not make
        // "boom" again.
        Assert.Equal(2, _made);
    }

    [Fact]
    public void TheRegisteredNameIsTheNameThatPlays()
    {
        // The clip carries a name of its own, which the registered name must replace both in the
        // backend's record and on the clip.
        Audio.Register("pickup", () => Clip("some-recipe-name"));
        Audio.PlayOneShot("pickup");

        Assert.Equal("pickup", Silent.Plays[0].Clip);
        Assert.Equal("pickup", Audio.Clip("pickup")!.Name);
    }

    [Fact]
    public void RecipesTunesAndTonesRegisterByNameAndRenderOnFirstUse()
    {
        Audio.Register("blip", Tone.Square(880f, 0.05f));
        Audio.Register("zap", new SoundRecipe("anything").Add(Tone.Saw(300f, 0.1f)));
        Audio.Register("loop", new Tune("anything", 120f).Voice(Instruments.Bass, "C3 E3 G3 E3"));

        Assert.Equal(("blip", 0.05f), (Audio.Clip("blip")!.Name, Audio.Clip("blip")!.Length));
        Assert.Equal(("zap", 0.1f), (Audio.Clip("zap")!.Name, Audio.Clip("zap")!.Length));
        // At 120 beats a minute a beat lasts 0.5 s; the four notes take half a beat each, 4 x 0.25
        // = 1 s.
        Assert.Equal(("loop", 1f), (Audio.Clip("loop")!.Name, Audio.Clip("loop")!.Length));
    }

    [Fact]
    public void ShutdownReleasesTheBackendAndLeavesAudioSilentButWorking()
    {
        var device = new FakeBackend(device: true);
        Audio.Install(device);
        Audio.Shutdown();

        // Shutdown must dispose the installed backend and put a silent one in its place, so
        // Backend stays usable afterwards.
        Assert.True(device.Disposed);
        Assert.IsType<SilentAudioBackend>(Audio.Backend);
    }

    [Fact]
    public void AClipWhoseRecipeThrowsLogsOneErrorAndStaysSilent()
    {
        Audio.Register("broken", () => throw new InvalidOperationException("bad recipe"));
        Audio.PlayOneShot("broken");
        Frames(1);
        Audio.PlayOneShot("broken");

        Assert.Empty(Silent.Plays);
        // The exception does not reach the caller of PlayOneShot, and the second play adds no
        // further error.
        Assert.Equal(1, Logs.Count("audio: could not make clip 'broken': bad recipe"));
    }

    [Fact]
    public void EffectsVolumeScalesOneShotsAndMuteSkipsThem()
    {
        Audio.Register(Clip("shot"));
        Audio.EffectsVolume = 0.5f;
        Audio.PlayOneShot("shot", 0.6f);
        Audio.EffectsMuted = true;
        Frames(1);
        Audio.PlayOneShot("shot");

        Assert.Single(Silent.Plays);
        // The play's own volume is multiplied by the effects volume: 0.6 x 0.5 = 0.3. The muted
        // play leaves no record at all, rather than one at volume zero.
        Assert.Equal(0.3f, Silent.Plays[0].Volume, 5);
    }

    [Fact]
    public void InstallingABackendWithoutADeviceFallsBackToSilence()
    {
        var deviceless = new FakeBackend(device: false);
        Assert.False(Audio.Install(deviceless));
        // Install takes ownership even when it refuses: a backend whose Initialize returns false
        // is disposed, so the caller must not use it again.
        Assert.True(deviceless.Disposed);
        Assert.IsType<SilentAudioBackend>(Audio.Backend);
        Assert.False(Audio.HasDevice);

        var device = new FakeBackend(device: true);
        Assert.True(Audio.Install(device));
        Assert.Same(device, Audio.Backend);
        Assert.True(Audio.HasDevice);
    }

    [Fact]
    public void ANewBackendGetsTheAlreadyMadeClipsLoadedOnDemand()
    {
        Audio.Register("shot", Counted("shot"));
        Audio.PlayOneShot("shot");

        var next = new SilentAudioBackend();
        Audio.Backend = next;
        Audio.PlayOneShot("shot");

        // Made clips belong to Audio and not to the backend, so the new backend receives the
        // existing clip and the recipe has still run once.
        Assert.Equal(1, _made);
        Assert.Equal("shot", Assert.Single(next.Plays).Clip);
    }

    /// <summary>
    /// Backend that makes no sound; its constructor argument decides what Initialize reports, which
    /// is what Install uses to accept or refuse it.
    /// </summary>
    private sealed class FakeBackend(bool device) : PooledAudioBackend(DefaultVoicesPerClip)
    {
        public bool Disposed { get; private set; }

        public override bool Initialize() => device;

        protected override void LoadClip(int clipIndex, AudioClip clip)
        {
        }

        protected override void StartSlot(VoiceId voice, AudioClip clip, float volume, float pitch, bool loop, SoundChannel channel)
        {
        }

        protected override void StopSlot(int clipIndex, int slot)
        {
        }

        protected override void SetSlotVolume(int clipIndex, int slot, float volume)
        {
        }

        protected override bool IsSlotPlaying(int clipIndex, int slot) => false;

        /// <summary>
        /// Records the call, so tests can tell that Audio has let the backend go.
        /// </summary>
        protected override void Dispose(bool disposing) => Disposed = true;
    }
}
