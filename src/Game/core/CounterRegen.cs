using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Routines;
using Engine.Storage;
using Engine.Timing;
using Game.Data;

namespace Game.Core;

/// <summary>
/// A repeating countdown that survives restarts: the next deadline is kept under a settings key as 64-bit date text
/// (device clock). It reports each period that ends while the game runs, and on set-up or resume every period that
/// ended meanwhile, including while the game was closed. Periods are whole seconds, at least one.
/// </summary>
public class CounterRegen : Component
{
    public delegate void DelegateOnDoneCount(int amountRegen, bool doneInGame);

    public string stringNextKey = "cdfgvdfd";
    public TimeSpan defaultSpan = TimeSpan.FromSeconds(1);
    public DateTime nextTime;
    public DelegateOnDoneCount? delegateOnDone;
    public Routine? coRegen;

    private static readonly TimeSpan ShortestSpan = TimeSpan.FromSeconds(1);

    /// <summary>How far back a stored deadline is believed: older ones (a damaged save, a clock once far off) count as this old.</summary>
    public static readonly TimeSpan LongestPast = TimeSpan.FromDays(365);

    /// <summary>Makes a countdown from the root's template, sets it up, and parents it (keeping its local placement) when a parent is given.</summary>
    public static CounterRegen CreateACounter(string key, TimeSpan theTimeSpan, DelegateOnDoneCount? onDone, Transform? parent)
    {
        CounterRegen counter;
        if (DataController.instance != null)
        {
            counter = DataController.instance.GetCounter();
        }
        else
        {
            Log.Warning("CounterRegen: no root to make '" + key + "' from; using a plain countdown object");
            counter = new GameObject("Counter").AddComponent<CounterRegen>();
        }

        if (parent != null)
        {
            counter.Transform.SetParent(parent, false);
        }

        counter.InitCounter(key, theTimeSpan, onDone);
        return counter;
    }

    public void InitCounter(string key, TimeSpan theTimeSpan, DelegateOnDoneCount? onDone)
    {
        stringNextKey = key;
        defaultSpan = CheckedSpan(theTimeSpan);
        if (onDone != null)
        {
            delegateOnDone = onDone;
        }

        if (!TryLoadDeadline())
        {
            CreateNewTime(TimeSpan.Zero);
        }

        coRegen = StartRoutine(Regen());
    }

    /// <summary>The time left to the deadline; negative once it has passed.</summary>
    public TimeSpan DeltaTimeSpan() => nextTime - Clocks.Device.Now;

    /// <summary>The next deadline is a period from now, less the part already used up; stored at once.</summary>
    public void CreateNewTime(TimeSpan countingSpan)
    {
        nextTime = Clocks.Device.Now + (defaultSpan - countingSpan);
        Prefs.SetString(stringNextKey, PlayerPrefManager.DateToText(nextTime));
    }

    public void ResetTimeSpan()
    {
        CreateNewTime(TimeSpan.Zero);
        RestartRoutine();
    }

    public void ResetTimeSpan(TimeSpan countedSpan)
    {
        CreateNewTime(countedSpan);
        RestartRoutine();
    }

    /// <summary>Takes effect at the next new deadline; the current one and the running wait are left alone.</summary>
    public void ChangeDefaultSpan(TimeSpan newTimeSpan) => defaultSpan = CheckedSpan(newTimeSpan);

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            RestartRoutine();
        }
    }

    private void RestartRoutine()
    {
        if (coRegen == null)
        {
            return;
        }

        StopRoutine(coRegen);
        coRegen = StartRoutine(Regen());
    }

    private IEnumerator Regen()
    {
        yield return null;
        while (true)
        {
            while (DeltaTimeSpan() < TimeSpan.Zero)
            {
                // A device clock moved years ahead while running must not overflow the count.
                double overrun = Math.Floor(Math.Min(-DeltaTimeSpan().TotalSeconds, LongestPast.TotalSeconds));
                double wholePeriod = Math.Floor(defaultSpan.TotalSeconds);
                int count = (int)Math.Min(int.MaxValue - 1, Math.Floor(overrun / wholePeriod)) + 1;
                double rest = overrun % defaultSpan.TotalSeconds;
                CreateNewTime(TimeSpan.FromSeconds(rest));
                delegateOnDone?.Invoke(count, false);
            }

            int secondsLeft = (int)DeltaTimeSpan().TotalSeconds;

            // A wait of zero would not wait at all; the report then comes in the next frame.
            yield return secondsLeft > 0 ? Yielders.Get(secondsLeft) : null;
            delegateOnDone?.Invoke(1, true);
            CreateNewTime(TimeSpan.Zero);
        }
    }

    /// <summary>
    /// Reads the stored deadline; a text that is no date counts as no deadline (logged). A deadline more than one
    /// period ahead would hold the countdown back for as long, and one older than <see cref="LongestPast"/> makes no
    /// sense either: each is brought into that range, with a log line.
    /// </summary>
    private bool TryLoadDeadline()
    {
        if (!Prefs.HasKey(stringNextKey))
        {
            return false;
        }

        string text = StoredReads.String(stringNextKey, string.Empty);
        if (PlayerPrefManager.TryParseDate(text, out DateTime stored))
        {
            DateTime now = Clocks.Device.Now;
            DateTime latest = now + defaultSpan;
            DateTime earliest = now - LongestPast;
            nextTime = stored > latest ? latest : stored < earliest ? earliest : stored;
            if (nextTime != stored)
            {
                Log.Warning("CounterRegen: '" + stringNextKey + "' holds a deadline of "
                    + stored.ToString("u", System.Globalization.CultureInfo.InvariantCulture) + ", outside one period ahead to "
                    + LongestPast.TotalDays + " days back; using " + nextTime.ToString("u", System.Globalization.CultureInfo.InvariantCulture));
            }

            return true;
        }

        Log.Warning("CounterRegen: '" + stringNextKey + "' holds '" + text + "', which is not a date; starting a new period");
        return false;
    }

    private TimeSpan CheckedSpan(TimeSpan span)
    {
        if (span >= ShortestSpan)
        {
            return span;
        }

        Log.Error("CounterRegen: the period of '" + stringNextKey + "' is " + span.TotalSeconds + " s, shorter than one second; using 1 s");
        return ShortestSpan;
    }
}
