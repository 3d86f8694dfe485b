namespace Game.Desktop;

/// <summary>What <c>--stop-at</c> waits for before the game quits.</summary>
public enum StopAt
{
    None,

    /// <summary>The menu is up and takes input.</summary>
    Menu,

    /// <summary>The run's boss warning is up.</summary>
    Banner,
    Boss,

    /// <summary>The continue panel is open after a death.</summary>
    Continue,

    /// <summary>The results screen's progress page is up.</summary>
    Progress,
    Results,

    /// <summary>The campaign map, reached by pressing the results screen's next once its statistics are up.</summary>
    Map,

    /// <summary>At least <see cref="StopHook.RoadKinds"/> kinds of enemy are on the road in view at once.</summary>
    Road,

    /// <summary>A fever mode has run for a few seconds (the second one's dragon is firing).</summary>
    Fever,

    /// <summary>Both drone mounts are busy.</summary>
    Drones,
}
