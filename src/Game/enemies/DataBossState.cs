namespace Game.Enemies;

/// <summary>A boss's movement record; its fields come with the bosses.</summary>
public class DataBossState
{
}
