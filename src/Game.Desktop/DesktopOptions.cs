using System.Globalization;
using Game.Data;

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

    /// <summary>Development and CI only: a few seconds after the first touch of a run the car crashes.</summary>
    public bool Crash { get; private set; }

    /// <summary>Development and CI only: pick-ups of this kind land on the car from the run's first touch.</summary>
    public PickUpDrop Pickups { get; private set; }

    /// <summary>Development and CI only: quit once the menu takes input, or a screen of a run or its result has been on screen for a moment.</summary>
    public StopAt StopAt { get; private set; }

    /// <summary>Development and CI only: settings keys written before the boot, in the order given.</summary>
    public List<SettingsGrant> Grants { get; } = new();

    public const string Usage = "usage: Game.Desktop [--headless] [--frames N] [--data-dir DIR] [--screenshot FILE.png] [--run] [--autoplay] [--boss] [--crash] [--pickups fever|drone] [--stop-at " + StopValues + "] [--grant KEY=VALUE]...";

    private const string StopValues = "menu|banner|boss|continue|progress|results|map|road|fever|drones";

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
                case "--crash":
                    options.Crash = true;
                    break;
                case "--stop-at":
                    string? what = i + 1 < args.Length ? args[++i] : null;
                    options.StopAt = what switch
                    {
                        "menu" => StopAt.Menu,
                        "banner" => StopAt.Banner,
                        "boss" => StopAt.Boss,
                        "continue" => StopAt.Continue,
                        "progress" => StopAt.Progress,
                        "results" => StopAt.Results,
                        "map" => StopAt.Map,
                        "road" => StopAt.Road,
                        "fever" => StopAt.Fever,
                        "drones" => StopAt.Drones,
                        _ => StopAt.None,
                    };
                    if (options.StopAt == StopAt.None)
                    {
                        error = "--stop-at needs one of " + StopValues;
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
                case "--grant":
                    if (i + 1 >= args.Length)
                    {
                        error = "--grant needs KEY=VALUE";
                        return null;
                    }

                    if (!SettingsGrant.TryParse(args[++i], out SettingsGrant? grant, out string? why))
                    {
                        error = "--grant: " + why;
                        return null;
                    }

                    options.Grants.Add(grant!);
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
