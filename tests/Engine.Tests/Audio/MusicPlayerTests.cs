/*
 * Checks track changes, fades and muting of the music player reached through the Audio facade. The
 * base class resets the facade and installs the silent backend first, then the constructor here
 * registers three clips. Tests start tracks, move time by calling Audio.Update or Frames, and read
 * volume and playing state back from the backend by voice id. No real time passes, so a fade can
 * be checked at exact points.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

using Audio = Engine.Audio.Audio;

public sealed class MusicPlayerTests : AudioTestBase
{
    public MusicPlayerTests()
    {
        // The base constructor has already reset the facade, so these clips land on the fresh one.
        // Thirty seconds outlasts the time each test advances, so a track that ends was stopped by
        // the player.
        Audio.Register(Clip("menu", 30f));
        Audio.Register(Clip("race", 30f));
        Audio.Register(Clip("boss", 30f));
    }

    private static MusicPlayer Music => Audio.Music;

    /// <summary>
    /// Searches from the newest play backwards, so a track started twice gives its latest voice.
    /// Gives VoiceId.None if the track was not started.
    /// </summary>
    private VoiceId VoiceOf(string track)
    {
        for (int i = Silent.Plays.Count - 1; i >= 0; i--)
        {
            if (Silent.Plays[i].Clip == track)
            {
                return Silent.Plays[i].Voice;
            }
        }

        return VoiceId.None;
    }

    [Fact]
    public void ATrackPlaysAsALoopingMusicVoiceAndAskingAgainDoesNotRestartIt()
    {
        Music.Play("menu");
        Frames(120);
        Music.Play("menu");

        // A restart would add a second record, so a single one shows that the repeated Play after
        // two seconds left the voice alone.
        var record = Assert.Single(Silent.Plays);
        Assert.True(record.IsMusic && record.Loop);
        Assert.True(Silent.IsPlaying(record.Voice));
        Assert.Equal("menu", Music.Current);
    }

    [Fact]
    public void ACrossFadeMovesBothVolumesLinearlyOverRealTimeThenStopsTheOldTrack()
    {
        Music.Volume = 0.8f;
        Music.Play("menu");
        Music.CrossFade("race", 2f);
        var menu = VoiceOf("menu");
        var race = VoiceOf("race");

        // (seconds since the fade began, menu volume, race volume) at 0.8 music volume.
        var expected = new (float T, float Menu, float Race)[]
        {
            (0.5f, 0.6f, 0.2f),
            (1.0f, 0.4f, 0.4f),
            (1.5f, 0.2f, 0.6f),
        };
        // Each 0.5 s step is a quarter of the 2 s fade and moves each volume by 0.8 / 4 = 0.2.
        foreach (var (t, menuVolume, raceVolume) in expected)
        {
            Audio.Update(0.5f);
            Assert.Equal(menuVolume, Silent.VolumeOf(menu), 4);
            Assert.Equal(raceVolume, Silent.VolumeOf(race), 4);
            Assert.Equal(("race", "menu"), (Music.Current, Music.Outgoing));
        }

        // The fourth step completes the 2 s, which stops the old voice and clears Outgoing.
        Audio.Update(0.5f);
        Assert.False(Silent.IsPlaying(menu));
        Assert.Equal(0.8f, Silent.VolumeOf(race), 4);
        Assert.Null(Music.Outgoing);
    }

    [Fact]
    public void ANewCrossFadeCutsTheOutgoingTrackAndFadesTheHalfFadedOneFromWhereItIs()
    {
        Music.Play("menu");
        Music.CrossFade("race", 2f);
        Audio.Update(1f);
        // Halfway through the first fade race stands at 0.5. The new fade takes it from there to
        // zero in 1 s, so 0.25 is left after half a second while boss has reached 0.5.
        Music.CrossFade("boss", 1f);
        var race = VoiceOf("race");

        Assert.False(Silent.IsPlaying(VoiceOf("menu")));
        Assert.Equal(0.5f, Silent.VolumeOf(race), 4);
        Audio.Update(0.5f);
        Assert.Equal(0.25f, Silent.VolumeOf(race), 4);
        Assert.Equal(0.5f, Silent.VolumeOf(VoiceOf("boss")), 4);
    }

    [Fact]
    public void StopWithAFadeLetsTheTrackDieAwayAndPlayAfterItStartsFresh()
    {
        Music.Play("menu");
        var menu = VoiceOf("menu");
        Music.Stop(1f);

        // Current is cleared as soon as Stop is called, although the voice sounds until its fade
        // ends.
        Assert.Null(Music.Current);
        Audio.Update(0.5f);
        Assert.Equal(0.5f, Silent.VolumeOf(menu), 4);
        Audio.Update(0.5f);
        Assert.False(Silent.IsPlaying(menu));

        Music.Play("race", fadeInSeconds: 1f);
        Assert.Equal(0f, Silent.VolumeOf(VoiceOf("race")));
        Audio.Update(0.25f);
        Assert.Equal(0.25f, Silent.VolumeOf(VoiceOf("race")), 4);

        Music.Stop();
        Assert.False(Silent.IsPlaying(VoiceOf("race")));
        Assert.False(Music.IsPlaying);
    }

    [Fact]
    public void MuteSilencesTheTrackWithoutStoppingItAndUnmuteRestoresTheVolume()
    {
        Music.Volume = 0.7f;
        Music.Play("menu");
        var menu = VoiceOf("menu");

        Music.Muted = true;
        Frames(30);
        Assert.Equal(0f, Silent.VolumeOf(menu));
        Assert.True(Silent.IsPlaying(menu));

        Music.Muted = false;
        Assert.Equal(0.7f, Silent.VolumeOf(menu), 4);
    }

    [Fact]
    public void ATrackStartedWhileMutedStartsSilent()
    {
        Music.Muted = true;
        Music.Play("menu");
        // The record holds the volume passed at the start, so this also rules out a loud first
        // frame before an update.
        Assert.Equal(0f, Silent.Plays[0].Volume);
    }

    [Fact]
    public void AnUnknownTrackWarnsAndLeavesTheMusicAsItWas()
    {
        Music.Play("menu");
        Music.CrossFade("credits", 1f);
        Music.Play("credits");

        Assert.Equal("menu", Music.Current);
        Assert.Null(Music.Outgoing);
        // Both failed requests name the same clip, yet only one warning is logged.
        Assert.Equal(1, Logs.Count("audio: no clip named 'credits'"));
    }
}
