using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;

namespace StoreProbe;

/// <summary>
/// Usage: StoreProbe DATA_DIR KEY int|float|string VALUE.
/// Opens the settings store in DATA_DIR as the game's store, sets KEY inside one frame of the real loop (whose end
/// flushes the store), prints "flushed" and sleeps until killed. It never disposes the store: the test kills it with SIGKILL.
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
        var host = new HeadlessHost();
        Prefs.Store = store;
        switch (args[2])
        {
            case "int":
                Prefs.SetInt(args[1], int.Parse(args[3], CultureInfo.InvariantCulture));
                break;
            case "float":
                Prefs.SetFloat(args[1], float.Parse(args[3], CultureInfo.InvariantCulture));
                break;
            case "string":
                Prefs.SetString(args[1], args[3]);
                break;
            default:
                Console.Error.WriteLine("unknown type " + args[2]);
                return 2;
        }

        host.RunFrame();
        Console.Out.WriteLine(store.HasPendingWrites ? "not flushed" : "flushed");
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
        GC.KeepAlive(store);
        GC.KeepAlive(host);
        return 0;
    }
}
