namespace Game.Desktop;

/// <summary>What <c>--stop-at</c> waits for before the game quits.</summary>
public enum StopAt
{
    None,

    /// <summary>The menu is up and takes input.</summary>
    Menu,
    Boss,
    Results,

    /// <summary>At least <see cref="StopHook.RoadKinds"/> kinds of enemy are on the road in view at once.</summary>
    Road,
}
