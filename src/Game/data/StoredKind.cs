namespace Game.Data;

/// <summary>How a settings key's value is kept in the store.</summary>
public enum StoredKind
{
    /// <summary>A 32-bit integer.</summary>
    Integer,

    /// <summary>The integer 1 (true) or 0 (false).</summary>
    Flag,

    /// <summary>Two 32-bit halves under the key + "_lowBits" and + "_highBits".</summary>
    Long,

    /// <summary>A 32-bit float.</summary>
    Float,

    Text,

    /// <summary>The decimal text of the date's 64-bit value.</summary>
    Date,
}

/// <summary>What fills a placeholder of a settings key format.</summary>
public enum KeyArgument
{
    None,
    CarId,
    DroneId,
    PickUpId,
    GunSetId,
    AvatarId,
    JobId,

    /// <summary>A whole number of at least 0 (a boss stage, a skin index, a player level).</summary>
    Number,

    /// <summary>A rival index written with at least two digits.</summary>
    RivalIndex,

    /// <summary>The name of a <see cref="USER_DATA_SIMPLE"/> value.</summary>
    SimpleValue,

    /// <summary>A version-migration tag of <see cref="ConfigInGame.UPDATE_VERSION_NEED_CHANGE"/>.</summary>
    MigrationTag,
}
