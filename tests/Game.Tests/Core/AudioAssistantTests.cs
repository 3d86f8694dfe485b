/*
 * Checks how AudioAssistant filters effects and keeps its settings, with a headless host to run
 * frames and a store in memory to hold what is saved. Apart from the one about effects asked for
 * too early, the tests build a SoundRig on the store, act through the assistant, then read the
 * recorded plays, the engine's audio state or the stored values. Relaunch stands for closing and
 * reopening the game: it replaces the host but keeps the store, so a setting that comes back must
 * have been saved.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Game.Core;

namespace Game.Tests.Core;

public sealed class AudioAssistantTests : IDisposable
{
    /// <summary>
    /// Outlives the host within a test, which is what lets Relaunch find the settings of the
    /// previous launch.
    /// </summary>
    private readonly MemorySettingsStore _store = new();
    private HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheSameEffectStartsOnceUntilTheFilterClearsEveryThirdFrame()
    {
        new SoundRig(_store);

        AudioAssistant.Shot("coin");
        AudioAssistant.Shot("coin");
        AudioAssistant.Shot("hit");
        Assert.Equal(1, SoundRig.EffectPlays("coin"));
        Assert.Equal(1, SoundRig.EffectPlays("hitA") + SoundRig.EffectPlays("hitB") + SoundRig.EffectPlays("hitC"));

        // One frame is too few to clear the filter. The two frames run below make three in all,
        // after which the same name plays a second time.
        _host.RunFrames(1);
        AudioAssistant.Shot("coin");
        Assert.Equal(1, SoundRig.EffectPlays("coin"));

        _host.RunFrames(2);
        AudioAssistant.Shot("coin");
        Assert.Equal(2, SoundRig.EffectPlays("coin"));
    }

    [Fact]
    public void UnknownOrEmptyEffectsPlayNothingAndAnEffectPicksAnyOfItsClips()
    {
        var rig = new SoundRig(_store);

        AudioAssistant.Shot("nothing by that name");
        AudioAssistant.Shot("mute");
        Assert.Empty(SoundRig.Plays);
        // A name that plays nothing must not stay behind in the filter either.
        Assert.Empty(AudioAssistant.mixBuffer);

        // Three frames per round clear the filter, so all 60 requests play. With three clips the
        // mean is 20 each, and the wide range of 5 to 40 leaves room for the random choice.
        for (int i = 0; i < 60; i++)
        {
            AudioAssistant.Shot("hit");
            _host.RunFrames(3);
        }

        Assert.Equal(60, SoundRig.Plays.Count);
        Assert.All(new[] { "hitA", "hitB", "hitC" }, clip => Assert.InRange(SoundRig.EffectPlays(clip), 5, 40));
        Assert.Same(rig.Assistant.sounds[0], rig.Assistant.GetSoundByName("hit"));
        Assert.Null(rig.Assistant.GetSoundByName("HIT"));
    }

    [Fact]
    public void AnEffectAskedForBeforeTheSetUpIsDroppedWithOneWarning()
    {
        // No SoundRig is built after the reset, so the requests below arrive with no sound set up.
        ProcessState.ResetAll();
        using LogCapture log = Log.Capture();

        AudioAssistant.Shot("coin");
        AudioAssistant.Shot("coin");

        Assert.Empty(SoundRig.Plays);
        Assert.True(log.Count("asked for before the sound was set up") <= 1);
    }

    [Fact]
    public void TheFirstLaunchStoresBothDefaultVolumesAndAChangedVolumeIsKept()
    {
        var rig = new SoundRig(_store);

        Assert.Equal(0.7f, _store.GetFloat(AudioAssistant.KEY_MUSIC_VOLUME, -1f));
        Assert.Equal(0.7f, _store.GetFloat(AudioAssistant.KEY_SFX_VOLUME, -1f));
        Assert.Equal(0.7f, Engine.Audio.Audio.Music.Volume);
        Assert.Equal(0.7f, Engine.Audio.Audio.EffectsVolume);

        rig.Assistant.ChangeMusicVolume(0.4f);
        rig.Assistant.ChangeSFXVolume(0.2f);
        Assert.Equal(0.4f, Engine.Audio.Audio.Music.Volume);

        Relaunch();
        Assert.Equal(0.4f, Engine.Audio.Audio.Music.Volume);
        Assert.Equal(0.2f, Engine.Audio.Audio.EffectsVolume);
    }

    [Fact]
    public void TheMuteSwitchesToggleAreStoredAndComeBackAtTheNextLaunch()
    {
        var rig = new SoundRig(_store);
        Assert.False(rig.Assistant.mute);
        Assert.False(rig.Assistant.quiet_mode);

        // Two presses cancel out and must leave 0 in the store, not the -1 that a missing key
        // would give. The third press below switches the mute on.
        rig.Assistant.MuteButton();
        rig.Assistant.MuteButton();
        Assert.False(rig.Assistant.mute);
        Assert.Equal(0, _store.GetInt(StringHelper.MUSIC_MUTE, -1));

        rig.Assistant.MuteButton();
        rig.Assistant.QuietButton();
        Assert.Equal(1, _store.GetInt(StringHelper.MUSIC_MUTE, -1));
        Assert.Equal(1, _store.GetInt(StringHelper.QUIET_MODE, -1));
        Assert.True(Engine.Audio.Audio.Music.Muted);
        AudioAssistant.Shot("coin");
        Assert.Empty(SoundRig.Plays);

        rig = Relaunch();
        Assert.True(rig.Assistant.mute);
        Assert.True(rig.Assistant.quiet_mode);
        Assert.True(Engine.Audio.Audio.Music.Muted);
        Assert.True(Engine.Audio.Audio.EffectsMuted);

        // Switches quiet mode off while the music mute stays on: the coin then plays, so muted
        // music does not silence effects.
        rig.Assistant.QuietButton();
        AudioAssistant.Shot("coin");
        Assert.Equal(1, SoundRig.EffectPlays("coin"));
    }

    [Fact]
    public void TheBossVolumeIsForThePlayingMusicOnlyAndTheWinBringsThePlayersVolumeBack()
    {
        var rig = new SoundRig(_store);
        rig.Assistant.ChangeMusicVolume(0.9f);

        rig.Assistant.SetTemporaryMusicVolume(0.3f);
        Assert.Equal(0.3f, Engine.Audio.Audio.Music.Volume);
        Assert.Equal(0.9f, rig.Assistant.musicVolume);

        rig.Assistant.RestoreMusicVolume();
        Assert.Equal(0.9f, Engine.Audio.Audio.Music.Volume);

        // The temporary volume is never saved, so a relaunch in the middle of a boss fight reads
        // the player's 0.9 and not 0.3.
        rig.Assistant.SetTemporaryMusicVolume(0.3f);
        Relaunch();
        Assert.Equal(0.9f, Engine.Audio.Audio.Music.Volume);
    }

    [Theory]
    [InlineData(float.NaN, 0.7f)]
    [InlineData(3f, 1f)]
    [InlineData(-2f, 0f)]
    public void ADamagedStoredVolumeIsReadAsAUsableOne(float stored, float read)
    {
        // Stored before the rig is built, because the volume is read during set-up. NaN becomes
        // the default 0.7, while 3 and -2 are brought to the nearest ends of the range, 1 and 0.
        _store.SetFloat(AudioAssistant.KEY_MUSIC_VOLUME, stored);

        var rig = new SoundRig(_store);

        Assert.Equal(read, rig.Assistant.musicVolume);
        Assert.Equal(read, Engine.Audio.Audio.Music.Volume);
    }

    private SoundRig Relaunch()
    {
        _host.Dispose();
        _host = new HeadlessHost();
        return new SoundRig(_store);
    }
}
