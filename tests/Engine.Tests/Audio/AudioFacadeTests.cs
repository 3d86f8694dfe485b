using Engine.Audio;
using Engine.Audio.Synthesis;
using Engine.Diagnostics;

namespace Engine.Tests.Audio;

using Audio = Engine.Audio.Audio;

public sealed class AudioFacadeTests : AudioTestBase
{
    private int _made;

    /// <summary>A recipe that counts how often it runs.</summary>
    private Func<AudioClip> Counted(string name) => () =>
    {
        _made++;
        return Clip(name);
    };

    [Fact]
    public void An_unknown_name_warns_once_per_name_and_plays_nothing()
    {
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
    public void Clips_are_synthesized_once_on_first_use_and_preloading_makes_them_early()
    {
        Audio.Register("boom", Counted("boom"));
        Assert.Equal(0, _made);

        Audio.PlayOneShot("boom");
        Frames(1);
        Audio.PlayOneShot("boom");
        Assert.Equal(1, _made);
        Assert.Equal(2, Silent.Plays.CountOf("boom"));

        Audio.Register("late", Counted("late"));
        Audio.PreloadAll();
        Assert.Equal(2, _made);
    }

    [Fact]
    public void The_registered_name_is_the_name_that_plays()
    {
        Audio.Register("pickup", () => Clip("some-recipe-name"));
        Audio.PlayOneShot("pickup");

        Assert.Equal("pickup", Silent.Plays[0].Clip);
        Assert.Equal("pickup", Audio.Clip("pickup")!.Name);
    }

    [Fact]
    public void Recipes_tunes_and_tones_register_by_name_and_render_on_first_use()
    {
        Audio.Register("blip", Tone.Square(880f, 0.05f));
        Audio.Register("zap", new SoundRecipe("anything").Add(Tone.Saw(300f, 0.1f)));
        Audio.Register("loop", new Tune("anything", 120f).Voice(Instruments.Bass, "C3 E3 G3 E3"));

        Assert.Equal(("blip", 0.05f), (Audio.Clip("blip")!.Name, Audio.Clip("blip")!.Length));
        Assert.Equal(("zap", 0.1f), (Audio.Clip("zap")!.Name, Audio.Clip("zap")!.Length));
        Assert.Equal(("loop", 1f), (Audio.Clip("loop")!.Name, Audio.Clip("loop")!.Length));
    }

    [Fact]
    public void Shutdown_releases_the_backend_and_leaves_audio_silent_but_working()
    {
        var device = new FakeBackend(device: true);
        Audio.Install(device);
        Audio.Shutdown();

        Assert.True(device.Disposed);
        Assert.IsType<SilentAudioBackend>(Audio.Backend);
    }

    [Fact]
    public void A_clip_whose_recipe_throws_logs_one_error_and_stays_silent()
    {
        Audio.Register("broken", () => throw new InvalidOperationException("bad recipe"));
        Audio.PlayOneShot("broken");
        Frames(1);
        Audio.PlayOneShot("broken");

        Assert.Empty(Silent.Plays);
        Assert.Equal(1, Logs.Count("audio: could not make clip 'broken': bad recipe"));
    }

    [Fact]
    public void Effects_volume_scales_one_shots_and_mute_skips_them()
    {
        Audio.Register(Clip("shot"));
        Audio.EffectsVolume = 0.5f;
        Audio.PlayOneShot("shot", 0.6f);
        Audio.EffectsMuted = true;
        Frames(1);
        Audio.PlayOneShot("shot");

        Assert.Single(Silent.Plays);
        Assert.Equal(0.3f, Silent.Plays[0].Volume, 5);
    }

    [Fact]
    public void Installing_a_backend_without_a_device_falls_back_to_silence()
    {
        var deviceless = new FakeBackend(device: false);
        Assert.False(Audio.Install(deviceless));
        Assert.True(deviceless.Disposed);
        Assert.IsType<SilentAudioBackend>(Audio.Backend);
        Assert.False(Audio.HasDevice);

        var device = new FakeBackend(device: true);
        Assert.True(Audio.Install(device));
        Assert.Same(device, Audio.Backend);
        Assert.True(Audio.HasDevice);
    }

    [Fact]
    public void A_new_backend_gets_the_already_made_clips_loaded_on_demand()
    {
        Audio.Register("shot", Counted("shot"));
        Audio.PlayOneShot("shot");

        var next = new SilentAudioBackend();
        Audio.Backend = next;
        Audio.PlayOneShot("shot");

        Assert.Equal(1, _made);
        Assert.Equal("shot", Assert.Single(next.Plays).Clip);
    }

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

        protected override void Dispose(bool disposing) => Disposed = true;
    }
}
