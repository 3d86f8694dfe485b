namespace Game.Core;

public static class GameInfo
{
    public const string Title = "Lanefire";
}
