/*
 * Checks the silent backend that the other audio tests rely on: what it records about each started
 * voice, how its bounded record drops old entries, and that steady play allocates nothing. Some
 * tests go through the Audio facade with the base class's backend, others build their own to
 * choose the capacity. The backend's clock moves only when it is updated.
 */
using Engine.Audio;
using Engine.Tests.Support;

namespace Engine.Tests.Audio;

// The test folder's namespace is also called Audio; this keeps the facade's short name.
using Audio = Engine.Audio.Audio;

public sealed class SilentAudioBackendTests : AudioTestBase
{
    [Fact]
    public void RecordsEveryStartedVoiceInOrderWithFrameTimeAndChannel()
    {
        Audio.Register(Clip("shot"));
        Audio.Register(Clip("theme"));

        // Two frames of 0.5 s put the next plays at frame 2 and time 1.0; the later 0.25 s frame
        // gives frame 3 and time 1.25.
        Frames(2, 0.5f);
        Audio.PlayOneShot("shot", 0.5f, 1.5f);
        Audio.Music.Play("theme");
        Frames(1, 0.25f);
        // Asks for volume 2 and is recorded as 1, so the request is clamped before it reaches the
        // record.
        Audio.PlayOneShot("shot", 2f);

        Assert.Collection(
            Silent.Plays,
            r => Assert.Equal((1L, 2L, 1.0, "shot", 0.5f, 1.5f, false, false), (r.Sequence, r.Frame, r.Time, r.Clip, r.Volume, r.Pitch, r.Loop, r.IsMusic)),
            r => Assert.Equal((2L, 2L, 1.0, "theme", 1f, 1f, true, true), (r.Sequence, r.Frame, r.Time, r.Clip, r.Volume, r.Pitch, r.Loop, r.IsMusic)),
            r => Assert.Equal((3L, 3L, 1.25, "shot", 1f, 1f, false, false), (r.Sequence, r.Frame, r.Time, r.Clip, r.Volume, r.Pitch, r.Loop, r.IsMusic)));
        Assert.True(Silent.IsPlaying(Silent.Plays[2].Voice));
    }

    [Fact]
    public void AFullRecordKeepsTheNewestPlays()
    {
        var silent = new SilentAudioBackend(voicesPerClip: 1, recordCapacity: 3);
        var clip = silent.Load(Clip("tick"));
        for (int i = 0; i < 5; i++)
        {
            silent.Update(1f);
            silent.Play(clip, i / 10f, 1f, false, SoundChannel.Effects);
        }

        // Total counts all five plays, while indexing, enumeration and CountOf see just the three
        // still held: sequences 3, 4 and 5.
        Assert.Equal(5, silent.Plays.Total);
        Assert.Equal(new[] { 3L, 4L, 5L }, silent.Plays.Select(r => r.Sequence));
        Assert.Equal(3, silent.Plays.CountOf("tick"));
        Assert.Throws<ArgumentOutOfRangeException>(() => silent.Plays[3]);

        silent.Plays.Clear();
        Assert.Empty(silent.Plays);
    }

    [Fact]
    public void PlayingAndUpdatingAllocateNothingOnceClipsAreLoaded()
    {
        var silent = new SilentAudioBackend(recordCapacity: 64);
        // Swapped in before the clips are registered and played, so the warm-up below runs on the
        // backend being measured.
        Audio.Backend = silent;
        Audio.Register(Clip("shot", 0.05f));
        Audio.Register(Clip("theme"));
        var source = new SoundSource("shot");
        Audio.Music.Play("theme");
        Audio.PlayOneShot("shot");
        source.Play();
        Frames(1);

        // The quietest of a few windows: a clip that an earlier test's synthesis worker hands over mid-window is a
        // one-time upload, not what steady play costs.
        long bytes = SteadyAllocation.Bytes(() =>
        {
            // Two plays a frame overrun the 64 entries many times, so overwriting old records is
            // measured too.
            for (int frame = 0; frame < 500; frame++)
            {
                Audio.PlayOneShot("shot", 0.7f);
                source.Play();
                source.Volume = (frame % 10) / 10f;
                Audio.Music.Volume = 1f - ((frame % 10) / 10f);
                Audio.Update(1f / 60f);
            }
        });

        Assert.Equal(0, bytes);
        Assert.Equal(64, silent.Plays.Count);
    }

    [Fact]
    public void ReportsNoDevice()
    {
        // Initialize returns false to say that there is no device; the backend still records
        // plays.
        Assert.False(new SilentAudioBackend().Initialize());
    }
}
