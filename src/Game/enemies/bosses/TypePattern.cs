namespace Game.Enemies.Bosses;

/// <summary>The attack patterns of a boss, in the order a boss goes through them.</summary>
public enum TypePattern
{
    Pattern1 = 0,
    Pattern2 = 1,
    Pattern3 = 2,
    Pattern4 = 3,
    Pattern5 = 4,
    Pattern6 = 5,
    Pattern7 = 6,
    Pattern8 = 7,
    Pattern9 = 8,
    Pattern10 = 9,
    Pattern11 = 10,
    Pattern12 = 11,
}
