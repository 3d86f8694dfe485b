namespace Game.Core;

public static class GameInfo
{
    public const string Title = "Lanefire";

    /// <summary>Folder name of the saves and logs in the user's data folder.</summary>
    public const string DataFolderName = "lanefire";

    /// <summary>Environment variable that overrides the saves folder (as the --data-dir option does).</summary>
    public const string DataDirVariable = "LANEFIRE_DATA_DIR";
}
