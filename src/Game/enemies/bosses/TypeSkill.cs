namespace Game.Enemies.Bosses;

/// <summary>What a data-driven boss's skill fires from its slot.</summary>
public enum TypeSkill
{
    None = 0,
    MachineGunDFA = 1,
    RocketStraightDFA = 2,
    HeliosRocket = 3,
}

/// <summary>How a data-driven boss moves in a state, or in its loop.</summary>
public enum TypeMoveBossH
{
    None = 0,
    MoveToPoint = 1,
    MoveElip = 2,
}

/// <summary>The colour of a gunship rocket: green and red ones can be shot down, yellow ones cannot.</summary>
public enum TypeRocketDFA
{
    Green = 0,
    Red = 1,
    Yellow = 2,
}
