namespace Game.Store;

/// <summary>A rewarded-video offer; its fields come with the video offers.</summary>
public sealed class DataVideoReward
{
}
