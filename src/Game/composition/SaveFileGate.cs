using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Core;

namespace Game.Composition;

/// <summary>
/// Holds the persistent root back while a save file that could not be read at launch (locked by another program, a
/// full disk, a read-only folder) is retried, for up to <see cref="PatienceSeconds"/> of real time, frame after frame,
/// never blocking one. A file still closed then is given up on: the game plays from memory, never writes it until the
/// next start (which finds the saved profile again), and tells the player that progress is not being saved. An empty
/// store must never be taken for a first launch, or the first-run set-up would overwrite the saved profile.
/// </summary>
public sealed class SaveFileGate : Component
{
    public const float PatienceSeconds = 5f;

    /// <summary>Real time: an outside program's lock or a full disk follows the wall, not the game's frames.</summary>
    private readonly long _since = System.Diagnostics.Stopwatch.GetTimestamp();
    private bool _done;

    /// <summary>Whether the store's file is already read (or the store is not a file at all), so the root may load the profile now.</summary>
    public static bool StoreReady() => Prefs.Store is not SqliteSettingsStore file || file.PollLoad() || file.IsDetached;

    protected override void Update()
    {
        if (_done)
        {
            return;
        }

        var file = (SqliteSettingsStore)Prefs.Store;
        double waited = System.Diagnostics.Stopwatch.GetElapsedTime(_since).TotalSeconds;
        if (!file.PollLoad())
        {
            if (waited < PatienceSeconds)
            {
                return;
            }

            file.Detach();
        }
        else
        {
            Log.Info("save file read after " + waited.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " s; loading the profile");
        }

        _done = true;
        DataController root = RootBuilder.Build();
        if (file.IsDetached)
        {
            root.popUpManager?.InitConstant();
            root.popUpManager?.ShowComfirm(Localization.Get(nameof(KeyLocalizationConfig.saves_not_saved)), null);
        }
    }
}
