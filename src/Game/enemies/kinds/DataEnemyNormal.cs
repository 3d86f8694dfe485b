using Engine.Core;
using Game.Data;

namespace Game.Enemies.Kinds;

/// <summary>
/// Which car a normal block cell brings, by how far the run has gone: ascending distance bands of weighted kinds,
/// read from assets/config/DataEnemyNormal.json.
/// </summary>
public sealed class DataEnemyNormal
{
    public const string FilePath = "config/DataEnemyNormal.json";

    private static DataEnemyNormal? _current;

    static DataEnemyNormal() => ProcessState.Register(typeof(DataEnemyNormal), static () => _current = null);

    public DataChangeSprite?[] dataChangeSprite = Array.Empty<DataChangeSprite?>();

    /// <summary>The shipped table, read once; an unreadable file gives no bands (logged), so every cell is the plain car.</summary>
    public static DataEnemyNormal Current => _current ??= ConfigJson.Load<DataEnemyNormal>(FilePath) ?? new DataEnemyNormal();
}
