using System.Globalization;

namespace Game.Desktop;

/// <summary>Command-line options of the executable.</summary>
public sealed class DesktopOptions
{
    public bool Headless { get; private set; }

    /// <summary>Stop after this many frames (the window writes its screenshot then).</summary>
    public int? Frames { get; private set; }

    public string? DataDir { get; private set; }

    public string? Screenshot { get; private set; }

    /// <summary>Development and CI only: start a run from the menu scene through the loading overlay.</summary>
    public bool Run { get; private set; }

    /// <summary>Development and CI only: a scripted finger holds and sweeps left and right.</summary>
    public bool Autoplay { get; private set; }

    /// <summary>Development and CI only: the first touch of a run calls the stage boss.</summary>
    public bool Boss { get; private set; }

    /// <summary>Development and CI only: pick-ups of this kind land on the car from the run's first touch.</summary>
    public PickUpDrop Pickups { get; private set; }

    /// <summary>Development and CI only: quit once the menu takes input, or the boss or the results screen has been on screen for a moment.</summary>
    public StopAt StopAt { get; private set; }

    public const string Usage = "usage: Game.Desktop [--headless] [--frames N] [--data-dir DIR] [--screenshot FILE.png] [--run] [--autoplay] [--boss] [--pickups fever|drone] [--stop-at menu|boss|results|fever|drones]";

    /// <summary>Parses the arguments; on a bad one returns null with the reason.</summary>
    public static DesktopOptions? Parse(string[] args, out string? error)
    {
        var options = new DesktopOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--run":
                    options.Run = true;
                    break;
                case "--autoplay":
                    options.Autoplay = true;
                    break;
                case "--boss":
                    options.Boss = true;
                    break;
                case "--stop-at":
                    string? what = i + 1 < args.Length ? args[++i] : null;
                    options.StopAt = what switch
                    {
                        "menu" => StopAt.Menu,
                        "boss" => StopAt.Boss,
                        "results" => StopAt.Results,
                        "fever" => StopAt.Fever,
                        "drones" => StopAt.Drones,
                        _ => StopAt.None,
                    };
                    if (options.StopAt == StopAt.None)
                    {
                        error = "--stop-at needs menu, boss, results, fever or drones";
                        return null;
                    }

                    break;
                case "--pickups":
                    string? kind = i + 1 < args.Length ? args[++i] : null;
                    options.Pickups = kind switch
                    {
                        "fever" => PickUpDrop.Fever,
                        "drone" => PickUpDrop.Drone,
                        _ => PickUpDrop.None,
                    };
                    if (options.Pickups == PickUpDrop.None)
                    {
                        error = "--pickups needs fever or drone";
                        return null;
                    }

                    break;
                case "--headless":
                    options.Headless = true;
                    break;
                case "--frames":
                    if (i + 1 >= args.Length || !int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames <= 0)
                    {
                        error = "--frames needs a positive whole number";
                        return null;
                    }

                    options.Frames = frames;
                    break;
                case "--data-dir":
                    if (i + 1 >= args.Length)
                    {
                        error = "--data-dir needs a folder";
                        return null;
                    }

                    options.DataDir = args[++i];
                    break;
                case "--screenshot":
                    if (i + 1 >= args.Length)
                    {
                        error = "--screenshot needs a file name";
                        return null;
                    }

                    options.Screenshot = args[++i];
                    break;
                default:
                    error = "unknown option: " + arg;
                    return null;
            }
        }

        if (options.Headless && options.Frames == null)
        {
            error = "--headless needs --frames N";
            return null;
        }

        return options;
    }
}
