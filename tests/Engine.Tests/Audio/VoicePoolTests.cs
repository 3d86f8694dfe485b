/*
 * Pins down how a pool with three voices per clip hands out, shares, steals and retires voices.
 * The tests play clips through `Silent`, step its clock by hand with `Update`, and compare the
 * returned ids and slots. A slot can be reused while an id belongs to one play, so the two are
 * checked separately. Plays must be split by an `Update` when separate voices are wanted, which is
 * what `PlayNextFrame` does.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class VoicePoolTests : AudioTestBase
{
    public VoicePoolTests()
        : base(voicesPerClip: 3)
    {
    }

    private AudioHandle Load(string name = "zap", float seconds = 1f) => Silent.Load(Clip(name, seconds));

    /// <summary>
    /// Updating by zero seconds starts a new frame without ageing any voice. Without it, repeated
    /// plays of one clip would fall in the same frame and share a single voice.
    /// </summary>
    private VoiceId PlayNextFrame(AudioHandle clip, bool loop = false)
    {
        Silent.Update(0f);
        return Silent.Play(clip, 1f, 1f, loop, SoundChannel.Effects);
    }

    [Fact]
    public void OneClipOverlapsItselfOnSeparateVoices()
    {
        var clip = Load();
        var voices = new[] { PlayNextFrame(clip), PlayNextFrame(clip), PlayNextFrame(clip) };

        Assert.Equal(3, voices.Select(v => v.Slot).Distinct().Count());
        Assert.All(voices, v => Assert.True(Silent.IsPlaying(v)));
    }

    [Fact]
    public void AFullPoolStealsTheOldestOneShotAndItsOldIdGoesStale()
    {
        var clip = Load();
        var first = PlayNextFrame(clip);
        var second = PlayNextFrame(clip);
        var third = PlayNextFrame(clip);

        var fourth = PlayNextFrame(clip);

        Assert.Equal(first.Slot, fourth.Slot);
        Assert.False(Silent.IsPlaying(first));
        Assert.True(Silent.IsPlaying(second) && Silent.IsPlaying(third) && Silent.IsPlaying(fourth));

        // The stale id must not reach the voice that now lives in its slot.
        Silent.Stop(first);
        Silent.SetVolume(first, 0f);
        Assert.True(Silent.IsPlaying(fourth));
        Assert.Equal(1f, Silent.VolumeOf(fourth));
    }

    [Fact]
    public void LoopsAreNeverStolen()
    {
        var clip = Load();
        var loopA = PlayNextFrame(clip, loop: true);
        var loopB = PlayNextFrame(clip, loop: true);
        var shot = PlayNextFrame(clip);

        var stealer = PlayNextFrame(clip);
        Assert.Equal(shot.Slot, stealer.Slot);
        Assert.True(Silent.IsPlaying(loopA) && Silent.IsPlaying(loopB));

        // Swapping the last one-shot for a third loop leaves nothing that may be stolen, so the
        // next play is refused with `VoiceId.None`.
        Silent.Stop(stealer);
        PlayNextFrame(clip, loop: true);
        Assert.Equal(VoiceId.None, PlayNextFrame(clip));
    }

    [Fact]
    public void AFinishedVoiceIsReusedBeforeTheOldestIsStolen()
    {
        var clip = Load("beep", 1f);
        var oldest = Silent.Play(clip, 1f, 1f, false, SoundChannel.Effects);
        Silent.Update(0.01f);
        // At pitch 8 the one-second clip lasts 1 / 8 = 0.125 s, so the 0.2 s step below ends it.
        // The older voice is then only 0.21 s into its full second and must keep its slot.
        var quick = Silent.Play(clip, 1f, 8f, false, SoundChannel.Effects);
        var newest = PlayNextFrame(clip);

        Silent.Update(0.2f);
        var next = Silent.Play(clip, 1f, 1f, false, SoundChannel.Effects);

        Assert.Equal(quick.Slot, next.Slot);
        Assert.True(Silent.IsPlaying(oldest) && Silent.IsPlaying(newest));
    }

    [Fact]
    public void SameClipTwiceInOneFrameSharesAVoiceAtTheLouderVolume()
    {
        var clip = Load();
        var quiet = Silent.Play(clip, 0.3f, 1f, false, SoundChannel.Effects);
        var loud = Silent.Play(clip, 0.8f, 1f, false, SoundChannel.Effects);

        Assert.Equal(quiet, loud);
        Assert.Equal(0.8f, Silent.VolumeOf(loud));
        Assert.Single(Silent.Plays);

        // Sharing ends with the frame: the first voice is still playing, yet the same clip now
        // gets another id.
        var nextFrame = PlayNextFrame(clip);
        Assert.NotEqual(loud, nextFrame);
    }

    /// <summary>
    /// The cases sit just either side of the end: 1 s at pitch 2 ends at 0.5 s, so 0.49 still plays
    /// and 0.51 does not.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.99f, true)]
    [InlineData(1f, 1.01f, false)]
    [InlineData(2f, 0.49f, true)]
    [InlineData(2f, 0.51f, false)]
    public void AOneShotLastsItsLengthDividedByItsPitch(float pitch, float elapsed, bool playing)
    {
        var clip = Load("beep", 1f);
        var voice = Silent.Play(clip, 1f, pitch, false, SoundChannel.Effects);
        Silent.Update(elapsed);
        Assert.Equal(playing, Silent.IsPlaying(voice));
    }

    [Fact]
    public void LoadingAClipTwiceGivesTheSameHandleAndBadHandlesPlayNothing()
    {
        var clip = Clip("once");
        Assert.Equal(Silent.Load(clip), Silent.Load(clip));
        Assert.Equal(VoiceId.None, Silent.Play(new AudioHandle(99), 1f, 1f, false, SoundChannel.Effects));
        Assert.Equal(VoiceId.None, Silent.Play(AudioHandle.None, 1f, 1f, false, SoundChannel.Effects));
        Assert.False(Silent.IsPlaying(VoiceId.None));
    }
}
