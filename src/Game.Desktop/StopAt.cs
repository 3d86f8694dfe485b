namespace Game.Desktop;

/// <summary>What <c>--stop-at</c> waits for before the game quits.</summary>
public enum StopAt
{
    None,

    /// <summary>The menu is up and takes input.</summary>
    Menu,
    Boss,
    Results,

    /// <summary>A fever mode has run for a few seconds (the second one's dragon is firing).</summary>
    Fever,

    /// <summary>Both drone mounts are busy.</summary>
    Drones,
}
