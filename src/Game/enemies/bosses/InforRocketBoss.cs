namespace Game.Enemies.Bosses;

/// <summary>A pattern's rocket setting: whether drawn warning lanes follow the car's lane.</summary>
public sealed class InforRocketBoss
{
    public bool followingPlayer;
}
