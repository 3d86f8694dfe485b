namespace Game.Store;

/// <summary>A rewarded-video offer; it holds no fields, as no code reads its values.</summary>
public sealed class DataVideoReward
{
}
