namespace Game.Desktop;

/// <summary>What <c>--stop-at</c> waits for before the game quits.</summary>
public enum StopAt
{
    None,

    /// <summary>The menu is up and takes input.</summary>
    Menu,
    Boss,
    Results,

    /// <summary>The results are taken (their next button pressed) and the map has shown a boss win's change of stage.</summary>
    Map,
}
