namespace Game.Data;

/// <summary>How a car or gun set is unlocked: bought in the store or with gems.</summary>
public enum TypeUnlockVehicle
{
    IN_APP = 0,
    DIAMOND = 1,
}

/// <summary>The character who hands out a mission.</summary>
public enum NPCShowMission
{
    Fairy = 0,
    BoxGirl = 1,
    Gentle = 2,
    MechaGuy = 3,
    Mascot = 4,
}
