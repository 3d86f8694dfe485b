using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Resources;
using Game.Core;

namespace Game.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions? options = DesktopOptions.Parse(args, out string? error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }

        string dataDir = DataFolder.Resolve(options.DataDir);
        Log.OpenFile(Path.Combine(dataDir, "game.log"));
        Log.Info(GameInfo.Title + " starting; saves and logs in " + dataDir);

        Assets.Root = Path.Combine(AppContext.BaseDirectory, "assets");
        Font.Default = new Font("DejaVuSans", Path.Combine(Assets.Root, "fonts", "DejaVuSans.ttf"));

        try
        {
            if (options.Headless)
            {
                using var host = new HeadlessHost(rethrowExceptions: false);
                GameBoot.Register();
                host.Start(SceneNames.Start);
                host.RunFrames(options.Frames!.Value);
                Log.Info("headless run done: " + options.Frames + " frames");
            }
            else
            {
                using WindowHost host = WindowHost.Open(GameInfo.Title);
                GameBoot.Register();
                host.Start(SceneNames.Start);
                host.Run(options.Frames, options.Screenshot);
            }
        }
        finally
        {
            Log.Info("exit");
            Log.CloseFile();
        }

        return 0;
    }
}
