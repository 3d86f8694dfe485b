namespace Game.Enemies.Bosses;

/// <summary>A boss whose rocket volleys read, per pattern, whether their drawn lanes follow the car.</summary>
public interface IRocketPatterns
{
    bool FollowsPlayer(TypePattern pattern);
}
