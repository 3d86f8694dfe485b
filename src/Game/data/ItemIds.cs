namespace Game.Data;

/// <summary>Car ids; stored in the settings store and the configuration, so the numbers are part of the save format.</summary>
public enum IdVehicle
{
    NONE = -1,
    VEHICLE1 = 10,
    VEHICLE2 = 11,
    VEHICLE3 = 12,
    VEHICLE4 = 13,
    VEHICLE5 = 14,
    VEHICLE6 = 15,
    VEHICLE7 = 16,
    VEHICLE8 = 17,
    VEHICLE9 = 18,
}

/// <summary>Drone ids (part of the save format).</summary>
public enum IdDrone
{
    NONE = -1,
    DRONE_NORMAL = 50,
    DRONE_REPAIR = 51,
    DRONE_HOMING = 52,
    DRONE_PLASMA = 53,
    DRONE_LAZER = 54,
    DRONE_FREEZE = 55,
    DRONE_NITRO = 56,
    DRONE_REP = 57,
    DRONE_MISSILE = 58,
    DRONE_SAW = 59,
    DRONE_SHIELD = 60,
}

/// <summary>Pick-up ids of the lab (part of the save format).</summary>
public enum IdPickUp
{
    REP_BOOST = 100,
    NITRO = 101,
    FEVER_1 = 102,
    MAGNETIC_FIELD = 103,
    HEALTH_PACK = 104,
    DAMAGE = 105,
    FEVER_2 = 106,
}

/// <summary>Gun-set ids (part of the save format).</summary>
public enum IdGunSet
{
    RAPID = 1500,
    PIERCING = 1501,
    AOE = 1502,
    HOMING = 1503,
}

/// <summary>Avatar ids (part of the save format).</summary>
public enum IdAvatar
{
    NONE = -1,
    AVATAR1 = 1000,
    AVATAR2 = 1001,
    AVATAR3 = 1002,
    AVATAR4 = 1003,
    AVATAR5 = 1004,
    AVATAR6 = 1005,
    AVATAR7 = 1006,
    AVATAR8 = 1007,
    AVATAR9 = 1008,
    AVATAR10 = 1009,
    AVATAR11 = 1010,
    AVATAR12 = 1011,
    AVATAR13 = 1012,
    AVATAR14 = 1013,
    AVATAR15 = 1014,
    AVATAR16 = 1015,
    AVATAR17 = 1016,
    AVATAR18 = 1017,
    AVATAR19 = 1018,
    AVATAR20 = 1019,
    AVATAR21 = 1020,
    AVATAR22 = 1021,
    AVATAR23 = 1022,
    AVATAR24 = 1023,
    AVATAR25 = 1024,
}
