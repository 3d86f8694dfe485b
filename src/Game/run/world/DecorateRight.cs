namespace Game.Run.World;

/// <summary>A decoration on the right: placed at its offset position at once, as the left one is.</summary>
public sealed class DecorateRight : DecorateLeft
{
}
