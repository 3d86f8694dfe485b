namespace Game.Data;

/// <summary>Bullet kinds; each is its template's index in the run's art and the key of its pool.</summary>
public enum IdWeapon
{
    BULLET_SHIP_BLUE = 0,
    BULLET_SHIP_YELLOW = 1,
    BULLET_SHIP_GREEN = 2,
    BULLET_SHIP_PURPLE = 3,
    BULLET_SHIP_PINK = 4,
    MISSILE_BOSS = 5,
    BULLET_ENEMY = 6,
    HOMING_ROCKET_DRONE = 7,
    BULLET_NORMAL_DRONE = 8,
    BULLET_MISSILE_DRONE = 9,
    BULLET_BOSS = 10,
    BULLET_TEMPEST_HOMING = 11,
    BULLET_DRONE_BOSS_2 = 12,
    ROCKET_DFA = 13,
    BULLET_MACHINE_GUN_DFA = 14,
    BULLET_RAPID = 15,
    BULLET_PIERCING = 16,
    BULLET_AOE = 17,
    BULLET_HOMMING = 18,
}

/// <summary>Other pooled run objects (effects, texts, warnings, rocks); each is its template's index and pool key.</summary>
public enum IdObjIngame
{
    EXPLODE = 0,
    TEMPEST = 1,
    FIRE_COLLIDER = 2,
    WARNING_MISSILE = 3,
    SCORE_ENEMY = 4,
    FX_BOX_EXPLO_FEVER1 = 5,
    FX_BOX_EXPLO_FEVER2 = 6,
    TEXT_ADD_1_BULLET = 7,
    TEXT_X2_SCORE = 8,
    EXPLODE_BOSS = 9,
    WARNING_ROCKET_BOSS = 10,
    EXPLOSION_ROCKET_BOSS = 11,
    EXPLODE_ACID = 12,
    FX_TRAP_EXPLODE = 13,
    FX_TRAP_EXPLODE_2 = 14,
    FX_HIT_NOT_DAMAGED = 15,
    FX_DRONE_FREEZE = 16,
    FX_DRONE_FREEZE_ENEMY = 17,
    FX_VOLCANO = 18,
    ROCK_1 = 19,
    ROCK_2 = 20,
    ROCK_3 = 21,
    ROCK_4 = 22,
    ROCK_5 = 23,
    ROCK_6 = 24,
}

/// <summary>The zone of a boss stage: its background, decorations, lights and zone enemies.</summary>
public enum TypeZone
{
    CYBER = 0,
    DESERT = 1,
    ICE = 2,
    GRAVE = 3,
    CITY = 4,
    VOLCANO = 5,
    FOREST = 6,
}
