namespace Game.Run.World;

/// <summary>A plain background without behaviour of its own.</summary>
public sealed class ChangeBackground : ScrollBackground
{
}
