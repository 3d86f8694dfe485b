/*
 * Checks the playlist and boss-fight music by running a headless host and reading the current
 * track, volume and mute state from the audio layer. Rig builds the sound objects, records song
 * changes by index and adds RootStep, which drives the controller's UpdateFrame from the frame
 * loop. The controller chooses what to play, while the assistant looks up the named track and
 * fades it in or out. Playlist time ignores the time scale, but the pause before the boss track
 * obeys it.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Engine.Timing;
using Game.Core;

namespace Game.Tests.Core;

public sealed class MusicControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<int> _songChanges = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ThePlaylistStartsAfterAFifthOfASecondAndMovesOnInRealTime()
    {
        SoundRig rig = Rig("t0", "t1");
        // Index 1 is the last of two entries, so the first advance wraps round to 0.
        rig.Music.currentIndexTrack = 1;
        Time.TimeScale = 0f;

        _host.RunFrames(14);
        Assert.Equal([0], _songChanges);
        Assert.Equal("t0", Audio.Music.Current);

        // Each track is two seconds long; the playlist clock ignores the time scale.
        _host.RunSeconds(2.1f);
        Assert.Equal([0, 1], _songChanges);
        Assert.Equal("t1", rig.Assistant.currentTrack);
        // The assistant already names t1; the audible track is checked after another 0.8 s, which
        // leaves time for the fade.
        _host.RunSeconds(0.8f);
        Assert.Equal("t1", Audio.Music.Current);
        Assert.Equal(0.7f, Audio.Music.Volume);
    }

    [Fact]
    public void TheButtonsStepThroughThePlaylistBothWays()
    {
        SoundRig rig = Rig("t0", "t1", "t2");
        rig.Music.currentIndexTrack = 0;

        rig.Music.PrevTrack();
        // Stepping back from 0 wraps to the last entry, and stepping on from 2 wraps to 0.
        Assert.Equal(2, rig.Music.currentIndexTrack);
        rig.Music.NextTrack();
        Assert.Equal(0, rig.Music.currentIndexTrack);
        Assert.Equal([2, 0], _songChanges);
    }

    [Fact]
    public void APausedPlaylistIsSilentAndStandsStillUntilPlay()
    {
        SoundRig rig = Rig("t0", "t1");

        // Past the start-up's own restart of the playlist clock at 1.833 s.
        _host.RunSeconds(2f);
        rig.Music.Pause();
        Assert.True(Audio.Music.Muted);

        // Three seconds is longer than a whole track, so an unpaused playlist would have moved on.
        _host.RunSeconds(3f);
        Assert.Single(_songChanges);

        rig.Music.Play();
        Assert.False(Audio.Music.Muted);
        _host.RunSeconds(2f);
        Assert.Equal(2, _songChanges.Count);
    }

    [Fact]
    public void TheBossFightFadesOutWaitsSixSecondsOfGameTimeAndFadesTheBossTrackIn()
    {
        SoundRig rig = Rig("t0", "t1");
        // The playlist's start moves from index 0 to 1, which is why t1 is playing when the fight
        // begins and comes back after it.
        rig.Music.currentIndexTrack = 0;
        _host.RunSeconds(2f);
        rig.Assistant.ChangeMusicVolume(0.4f);

        rig.Music.StartBossFight();

        // The fade-out starts at twice the stored volume and steps down 0.02 a frame for about 100 frames.
        Assert.Equal(0.8f, Audio.Music.Volume, 3);
        _host.RunFrames(97);
        Assert.Equal("t1", Audio.Music.Current);
        _host.RunFrames(6);
        Assert.Null(Audio.Music.Current);

        Time.TimeScale = 0.5f;
        // At half speed, six seconds of game time take twelve real ones: after 11.5 s the boss
        // track is still waiting, after 12.5 s it has started.
        _host.RunSeconds(11.5f);
        Assert.Null(Audio.Music.Current);
        _host.RunSeconds(1f);
        Assert.Equal("boss", Audio.Music.Current);
        Assert.InRange(Audio.Music.Volume, 0.01f, 0.4f);
        _host.RunFrames(100);
        Assert.Equal(0.4f, Audio.Music.Volume);

        // The playlist waits for the end of the fight, then starts its current entry again.
        _host.RunSeconds(5f);
        Assert.Equal("boss", Audio.Music.Current);
        rig.Music.EndBossFight();
        _host.RunFrames(40);
        Assert.Equal("t1", Audio.Music.Current);
    }

    [Fact]
    public void ANameSharedByThreeTracksPlaysAnyOfThem()
    {
        SoundRig rig = Rig("t0");
        foreach (string clip in new[] { "t0", "t1", "t2" })
        {
            rig.Assistant.tracks.Add(new AudioAssistant.MusicTrack("shared", clip));
        }

        var picked = new Dictionary<string, int>();
        for (int i = 0; i < 300; i++)
        {
            // Clearing the clip shows that the one read below was set by this call. Stopping the
            // routines at the end of the round keeps unfinished fades from piling up.
            rig.Assistant.music!.clip = null;
            rig.Assistant.PlayMusic("shared", 0.3f, 0f);
            string clip = rig.Assistant.music.clip!;
            picked[clip] = picked.GetValueOrDefault(clip) + 1;
            rig.Assistant.StopAllRoutines();
        }

        Assert.Equal(3, picked.Count);
        // An even pick gives about 100 of 300 for each clip with a standard deviation near 8, so
        // 60 to 140 rejects a strongly biased choice and hardly ever fails by chance.
        Assert.All(picked.Values, n => Assert.InRange(n, 60, 140));
    }

    [Fact]
    public void AnUnknownTrackLeavesTheMusicAloneAndAnEmptyNameFadesItOut()
    {
        SoundRig rig = Rig("t0");
        _host.RunSeconds(2f);
        // Stops the playlist from changing tracks during the waits below.
        rig.Music.isPlaying = false;
        using LogCapture log = Log.Capture();

        rig.Assistant.PlayMusic("no such track", 0.3f, 0f);
        _host.RunSeconds(1f);
        Assert.Equal("t0", Audio.Music.Current);
        Assert.True(log.Contains("no music track named 'no such track'"));

        rig.Assistant.PlayMusic(string.Empty, 0.3f, 0f);
        _host.RunSeconds(1f);
        Assert.Null(Audio.Music.Current);
        Assert.Equal("t0", rig.Assistant.currentTrack);
    }

    private SoundRig Rig(params string[] playlist)
    {
        var rig = new SoundRig(new MemorySettingsStore(), null, playlist);
        rig.Music.stringMusicBossFight = "boss";
        rig.Music.OnSongChange += _songChanges.Add;
        rig.Music.currentIndexTrack = 1;
        rig.Music.GameObject.AddComponent<RootStep>().music = rig.Music;
        return rig;
    }

    /// <summary>The root's per-frame call of the playlist.</summary>
    private sealed class RootStep : Engine.Core.Component
    {
        public MusicController? music;

        /// <summary>
        /// The field is null until Rig assigns it, which happens after the component has been
        /// added.
        /// </summary>
        protected override void Update() => music?.UpdateFrame();
    }
}
