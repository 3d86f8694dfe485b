namespace Game.Enemies.Bosses;

/// <summary>One pattern of a data-driven boss and the HP at which it ends.</summary>
public class HPInPattern
{
    public TypePattern typePattern;
    public float HP;
}
