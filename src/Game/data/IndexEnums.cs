namespace Game.Data;

/// <summary>Positions of the cars in the car list.</summary>
public enum IndexVehicle
{
    NONE = -1,
    VEHICLE1 = 0,
    VEHICLE2 = 1,
    VEHICLE3 = 2,
    VEHICLE8 = 3,
    VEHICLE4 = 4,
    VEHICLE5 = 5,
    VEHICLE6 = 6,
    VEHICLE7 = 7,
    VEHICLE9 = 8,
}

/// <summary>Positions of the drones in the drone list.</summary>
public enum IndexDrone
{
    NONE = -1,
    DRONE_NORMAL = 0,
    DRONE_REPAIR = 1,
    DRONE_HOMING = 2,
    DRONE_LAZER = 3,
    DRONE_SAW = 4,
    DRONE_SHIELD = 5,
    DRONE_FREEZE = 6,
    DRONE_NITRO = 7,
    DRONE_MISSILE = 8,
    DRONE_PLASMA = 9,
    DRONE_REP = 10,
}

/// <summary>Positions of the pick-ups in the pick-up list.</summary>
public enum IndexItem
{
    REP_BOOST = 0,
    NITRO = 1,
    FEVER1 = 2,
    MAGNETIC_FIELD = 3,
    HEALTH_PACK = 4,
    DAMAGE = 5,
    FEVER_2 = 6,
}

/// <summary>Positions of the avatars in the avatar list.</summary>
public enum IndexAvatar
{
    NONE = -1,
    AVATAR1 = 0,
    AVATAR2 = 1,
    AVATAR3 = 2,
    AVATAR4 = 3,
    AVATAR5 = 4,
    AVATAR6 = 5,
    AVATAR7 = 6,
    AVATAR8 = 7,
    AVATAR9 = 8,
    AVATAR10 = 9,
    AVATAR11 = 10,
    AVATAR12 = 11,
    AVATAR13 = 12,
    AVATAR14 = 13,
    AVATAR15 = 14,
    AVATAR16 = 15,
    AVATAR17 = 16,
    AVATAR18 = 17,
    AVATAR19 = 18,
    AVATAR20 = 19,
    AVATAR21 = 20,
    AVATAR22 = 21,
    AVATAR23 = 22,
    AVATAR24 = 23,
    AVATAR25 = 24,
}

/// <summary>Positions of the mission items in the mission list.</summary>
public enum IndexMission
{
    NONE = -1,
    BELL = 0,
    CANDY = 1,
    COOKIE = 2,
    PINE_TREE = 3,
    ELF_DOLL = 4,
    ROBOT_CHIP = 5,
    STOCK_TUBE = 6,
    CYBER_EYE = 7,
    CRYSTAL = 8,
    VOODOO_DOLL = 9,
    RUGBY_HELMET = 10,
    TROPICAL_MASK = 11,
}

/// <summary>Positions of the gun sets in the gun-set list; also the car's chosen advance gun.</summary>
public enum IndexGunSet
{
    NONE = -1,
    RAPID = 0,
    PIERCING = 1,
    AOE = 2,
    HOMING = 3,
}
