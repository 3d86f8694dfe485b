using Game.Data;
using System.Globalization;
using Engine.Diagnostics;
using Engine.Storage;
using Engine.Timing;

namespace Game.Core;

/// <summary>Date arithmetic against the device clock, and dates kept in the settings store as 64-bit date values.</summary>
public static class TimerHelper
{
    public static TimeSpan GetDistWithTimeCurrent(DateTime nextTime) => nextTime - Clocks.Device.Now;

    public static DateTime GetNextTime(TimeSpan distTime) => Clocks.Device.Now + distTime;

    /// <summary>Stores the date as the decimal text of its 64-bit date value.</summary>
    public static void SaveTimeNext(DateTime timeSave, string keySave) =>
        Prefs.SetString(keySave, timeSave.ToBinary().ToString(CultureInfo.InvariantCulture));

    /// <summary>The stored date; the current device time when none is stored or the stored text is not a date (logged).</summary>
    public static DateTime GetTimeSave(string keySave)
    {
        if (!Prefs.HasKey(keySave))
        {
            return Clocks.Device.Now;
        }

        string text = StoredReads.String(keySave, string.Empty);
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value))
        {
            try
            {
                return DateTime.FromBinary(value);
            }
            catch (ArgumentException)
            {
            }
        }

        Log.Warning("TimerHelper: '" + keySave + "' holds '" + text + "', which is not a date; using the current time");
        return Clocks.Device.Now;
    }
}
