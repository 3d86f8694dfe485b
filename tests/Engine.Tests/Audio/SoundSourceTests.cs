/*
 * Checks that a SoundSource controls one voice of its own and that its volume and mute, combined
 * with the facade's effects settings, reach that voice while it runs. The voice is read back from
 * the silent backend through source.Voice.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

using Audio = Engine.Audio.Audio;

public sealed class SoundSourceTests : AudioTestBase
{
    public SoundSourceTests()
    {
        Audio.Register(Clip("engine", 0.5f));
        Audio.Register(Clip("bump", 0.1f));
    }

    [Fact]
    public void ALoopingSourcePlaysUntilStoppedAndVolumeAndMuteReachTheRunningVoice()
    {
        var source = new SoundSource("engine") { Loop = true, Volume = 0.5f };
        source.Play();
        // Two seconds is four times the 0.5 s clip, so only a looping voice is still playing.
        Frames(120);
        Assert.True(source.IsPlaying);

        source.Volume = 0.25f;
        Assert.Equal(0.25f, Silent.VolumeOf(source.Voice));
        source.Mute = true;
        Assert.Equal(0f, Silent.VolumeOf(source.Voice));
        Assert.True(source.IsPlaying);
        source.Mute = false;
        Assert.Equal(0.25f, Silent.VolumeOf(source.Voice));

        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayRestartsTheSourceInsteadOfStackingVoices()
    {
        var source = new SoundSource("engine") { Loop = true };
        source.Play();
        var first = source.Voice;
        Frames(1);
        source.Play();

        Assert.False(Silent.IsPlaying(first));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void EffectsVolumeAndMuteReachRunningSources()
    {
        var source = new SoundSource("engine") { Loop = true, Volume = 0.8f };
        source.Play();

        Audio.EffectsVolume = 0.5f;
        // The source's volume and the effects volume multiply: 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, Silent.VolumeOf(source.Voice), 5);
        Audio.EffectsMuted = true;
        Assert.Equal(0f, Silent.VolumeOf(source.Voice));
        Audio.EffectsMuted = false;
        Assert.Equal(0.4f, Silent.VolumeOf(source.Voice), 5);
    }

    [Fact]
    public void AOneShotSourceEndsWithItsClipAndItsSideShotsUseItsVolume()
    {
        var source = new SoundSource("bump") { Volume = 0.5f };
        source.Play();
        source.PlayOneShot("engine", 0.5f);
        // Plays[1] is the side shot, at source volume 0.5 times its own 0.5.
        Assert.Equal(0.25f, Silent.Plays[1].Volume, 5);
        Assert.True(source.IsPlaying);

        // Ten frames last about 0.17 s, longer than the 0.1 s clip.
        Frames(10);
        Assert.False(source.IsPlaying);
        source.Mute = true;
        // A muted source starts no voice for a one-shot, so there is no id to return.
        Assert.Equal(VoiceId.None, source.PlayOneShot("engine"));
    }
}
