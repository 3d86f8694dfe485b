using System.Globalization;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Timing;

/// <summary>
/// A clock that ignores changes of the device time.
/// <para>
/// Within one boot of the machine it follows the OS monotonic boot-time clock from a saved anchor (wall time,
/// monotonic reading, boot id), so moving the system clock, while the game runs or while it is closed, does not move
/// it. After a reboot (another boot id) it starts a new anchor at the wall time, but never earlier than its last
/// saved reading; it never returns a time earlier than that reading either.
/// </para>
/// <para>
/// State lives in the settings store under <see cref="KeyPrefix"/>, as text (store ints are 32-bit): the anchor's wall
/// time as the decimal 64-bit binary of a UTC DateTime (<see cref="DateTime.ToBinary"/>), the anchor's monotonic
/// reading in ticks, the boot id, and the last reading (same format as the wall time). The last reading is saved at
/// most about once per second of this clock's time, from <see cref="Now"/>, and at once by <see cref="Persist"/>
/// (the host calls it on pause and quit). Time is kept in UTC and shown as local time, so a time-zone or daylight
/// saving change shifts <see cref="Now"/> exactly as it shifts the device's local time.
/// </para>
/// </summary>
public sealed class SteadyClock : IClock
{
    public const string KeyPrefix = "engine.steady.";
    public const string AnchorWallKey = KeyPrefix + "anchorWall";
    public const string AnchorMonotonicKey = KeyPrefix + "anchorMonotonic";
    public const string BootIdKey = KeyPrefix + "bootId";
    public const string LastReadingKey = KeyPrefix + "lastReading";

    private static readonly long SaveIntervalTicks = TimeSpan.TicksPerSecond;

    /// <summary>A day short of the end of DateTime, so converting to local time cannot overflow.</summary>
    private static readonly long MaxTicks = DateTime.MaxValue.Ticks - TimeSpan.TicksPerDay;

    private readonly ISettingsStore _store;
    private readonly IBootClock _boot;
    private readonly long _anchorUtcTicks;
    private readonly long _anchorMonotonicTicks;
    private readonly string _bootId;

    /// <summary>The last reading saved (or found saved); no reading is ever earlier. Zero when there is none.</summary>
    private long _savedUtcTicks;

    public SteadyClock(ISettingsStore store, IClock wall, IBootClock boot)
    {
        _store = store ?? throw new ArgumentNullException(nameof(store));
        ArgumentNullException.ThrowIfNull(wall);
        _boot = boot ?? throw new ArgumentNullException(nameof(boot));

        string bootId = boot.BootId ?? string.Empty;
        long monotonic = boot.SinceBoot.Ticks;
        var damage = new List<string>();
        bool hasAnchor = ReadAnchor(store, damage, out long savedWall, out long savedMonotonic, out string savedBoot);
        _savedUtcTicks = ReadLastReading(store, damage);
        if (damage.Count > 0)
        {
            Log.Warning("steady clock: saved state is damaged (" + string.Join("; ", damage) + "); treating it as missing");
        }

        if (hasAnchor && savedBoot == bootId && savedMonotonic <= monotonic)
        {
            _anchorUtcTicks = savedWall;
            _anchorMonotonicTicks = savedMonotonic;
            _bootId = savedBoot;
            KeptAnchor = true;
            Log.Info("steady clock: same boot, continuing from the anchor of " + Show(savedWall));
            return;
        }

        if (hasAnchor && savedBoot == bootId)
        {
            Log.Warning("steady clock: saved anchor is ahead of the boot clock of the same boot id; starting a new anchor");
        }

        long wallUtc = ToUtcTicks(wall.Now);
        _anchorUtcTicks = Math.Max(wallUtc, _savedUtcTicks);
        _anchorMonotonicTicks = monotonic;
        _bootId = bootId;
        SaveAnchor();
        Log.Info("steady clock: " + (hasAnchor ? "new boot" : "no saved anchor") + ", anchored at " + Show(_anchorUtcTicks)
            + (_anchorUtcTicks > wallUtc ? " (the last saved reading, later than the device time)" : string.Empty));
    }

    /// <summary>Whether construction continued the saved anchor (same boot) instead of starting a new one.</summary>
    public bool KeptAnchor { get; }

    /// <summary>The anchor's wall time, as local time.</summary>
    public DateTime AnchorWall => Local(_anchorUtcTicks);

    /// <summary>Now, as local time (<see cref="DateTimeKind.Local"/>). Saves the reading when it is a second past the saved one.</summary>
    public DateTime Now
    {
        get
        {
            long ticks = ReadUtcTicks();
            if (ticks - _savedUtcTicks >= SaveIntervalTicks)
            {
                SaveReading(ticks);
            }

            return Local(ticks);
        }
    }

    /// <summary>Saves the current reading now (the host calls this on pause and quit). Never saves an earlier one.</summary>
    public void Persist()
    {
        long ticks = ReadUtcTicks();
        if (ticks > _savedUtcTicks || !_store.HasKey(LastReadingKey))
        {
            SaveReading(ticks);
        }
    }

    private long ReadUtcTicks()
    {
        long ticks = _anchorUtcTicks + (_boot.SinceBoot.Ticks - _anchorMonotonicTicks);
        if (ticks < _savedUtcTicks)
        {
            ticks = _savedUtcTicks;
        }

        // A saved anchor that parses but is absurd (year 9999) must not make Now throw.
        return Math.Clamp(ticks, 0, MaxTicks);
    }

    private void SaveReading(long ticks)
    {
        if (ticks < _savedUtcTicks)
        {
            ticks = _savedUtcTicks;
        }

        _savedUtcTicks = ticks;
        _store.SetString(LastReadingKey, Encode(ticks));

        // A game that cleared the store (DeleteAll) also cleared the anchor: write it again so a restart keeps it.
        if (!_store.HasKey(AnchorWallKey))
        {
            SaveAnchor();
        }
    }

    private void SaveAnchor()
    {
        _store.SetString(AnchorWallKey, Encode(_anchorUtcTicks));
        _store.SetString(AnchorMonotonicKey, _anchorMonotonicTicks.ToString(CultureInfo.InvariantCulture));
        _store.SetString(BootIdKey, _bootId);
    }

    private static bool ReadAnchor(ISettingsStore store, List<string> damage, out long wall, out long monotonic, out string bootId)
    {
        wall = 0;
        monotonic = 0;
        bootId = string.Empty;
        bool hasWall = store.HasKey(AnchorWallKey);
        bool hasMonotonic = store.HasKey(AnchorMonotonicKey);
        bool hasBoot = store.HasKey(BootIdKey);
        if (!hasWall && !hasMonotonic && !hasBoot)
        {
            return false;
        }

        int before = damage.Count;
        if (!hasWall)
        {
            damage.Add(AnchorWallKey + " is missing");
        }
        else if (!TryDecode(store.GetString(AnchorWallKey), out wall))
        {
            damage.Add(AnchorWallKey + " = " + Quote(store.GetString(AnchorWallKey)));
        }

        if (!hasMonotonic)
        {
            damage.Add(AnchorMonotonicKey + " is missing");
        }
        else if (!long.TryParse(store.GetString(AnchorMonotonicKey), NumberStyles.None, CultureInfo.InvariantCulture, out monotonic))
        {
            damage.Add(AnchorMonotonicKey + " = " + Quote(store.GetString(AnchorMonotonicKey)));
        }

        bootId = hasBoot ? store.GetString(BootIdKey) : string.Empty;
        if (!hasBoot)
        {
            damage.Add(BootIdKey + " is missing");
        }
        else if (bootId.Length == 0)
        {
            damage.Add(BootIdKey + " is empty");
        }

        return damage.Count == before;
    }

    private static long ReadLastReading(ISettingsStore store, List<string> damage)
    {
        if (!store.HasKey(LastReadingKey))
        {
            return 0;
        }

        string text = store.GetString(LastReadingKey);
        if (TryDecode(text, out long ticks))
        {
            return ticks;
        }

        damage.Add(LastReadingKey + " = " + Quote(text));
        return 0;
    }

    /// <summary>The decimal text of a DateTime's 64-bit binary, to UTC ticks.</summary>
    private static bool TryDecode(string text, out long utcTicks)
    {
        utcTicks = 0;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long binary))
        {
            return false;
        }

        try
        {
            var value = DateTime.FromBinary(binary);
            utcTicks = value.Kind == DateTimeKind.Local ? value.ToUniversalTime().Ticks : value.Ticks;
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static string Encode(long utcTicks) =>
        new DateTime(utcTicks, DateTimeKind.Utc).ToBinary().ToString(CultureInfo.InvariantCulture);

    private static long ToUtcTicks(DateTime wall) =>
        (wall.Kind == DateTimeKind.Utc ? wall : wall.ToUniversalTime()).Ticks;

    private static DateTime Local(long utcTicks) => new DateTime(utcTicks, DateTimeKind.Utc).ToLocalTime();

    private static string Show(long utcTicks) => Local(utcTicks).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    private static string Quote(string text) => "'" + (text.Length > 40 ? text[..40] + "…" : text) + "'";
}
