using System.Globalization;
using Engine.Diagnostics;
using Engine.Storage;

namespace StoreProbe;

/// <summary>
/// Usage: StoreProbe DATA_DIR KEY int|float|string VALUE.
/// Opens the settings store in DATA_DIR, sets KEY, calls Flush() as the host does at the end of the write's frame,
/// prints "flushed" and sleeps until killed. It never disposes the store: the test kills it with SIGKILL.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 4)
        {
            Console.Error.WriteLine("usage: StoreProbe DATA_DIR KEY int|float|string VALUE");
            return 2;
        }

        Log.WriteToStandardError = true;
        var store = new SqliteSettingsStore(DataDirectory.SettingsFile(args[0]));
        switch (args[2])
        {
            case "int":
                store.SetInt(args[1], int.Parse(args[3], CultureInfo.InvariantCulture));
                break;
            case "float":
                store.SetFloat(args[1], float.Parse(args[3], CultureInfo.InvariantCulture));
                break;
            case "string":
                store.SetString(args[1], args[3]);
                break;
            default:
                Console.Error.WriteLine("unknown type " + args[2]);
                return 2;
        }

        store.Flush();
        Console.Out.WriteLine(store.HasPendingWrites ? "not flushed" : "flushed");
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
        GC.KeepAlive(store);
        return 0;
    }
}
