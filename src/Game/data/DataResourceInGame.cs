using System.Text.Json.Serialization;
using Engine.Core;

namespace Game.Data;

/// <summary>
/// The run's template asset: object templates of every pooled kind (built by code, by the index their id table gives)
/// and the enemy and boss stat rows, read from assets/config/DataResourceInGame.json.
/// </summary>
public sealed class DataResourceInGame
{
    public const string FilePath = "config/DataResourceInGame.json";

    [JsonIgnore]
    public List<Template> listObjShip = new();

    [JsonIgnore]
    public List<Template> listObjEnemy = new();

    [JsonIgnore]
    public List<Template> listObjEnemyBoss = new();

    [JsonIgnore]
    public List<Template> listObjWeapon = new();

    [JsonIgnore]
    public List<Template> listObjItemInGame = new();

    [JsonIgnore]
    public List<Template> listObjDrone = new();

    [JsonIgnore]
    public List<Template> listObjInGame = new();

    /// <summary>Roadside decorations of each zone.</summary>
    [JsonIgnore]
    public Dictionary<TypeZone, List<Template>> lisDecorates = new();

    [JsonIgnore]
    public Dictionary<TypeZone, List<Template>> listLights = new();

    [JsonIgnore]
    public Dictionary<TypeZone, List<Template>> listFxBg = new();

    /// <summary>Enemy stat rows by the index of the enemy-to-row table.</summary>
    public DataEnemy?[] listDataEnemies = Array.Empty<DataEnemy?>();

    /// <summary>Boss stat rows by the index of the boss-to-row table.</summary>
    public DataEnemy?[] listDataBoss = Array.Empty<DataEnemy?>();
    public DataBossState?[] listDataBossMove = Array.Empty<DataBossState?>();

    /// <summary>Zone enemies: per enemy id, one template per zone.</summary>
    [JsonIgnore]
    public Dictionary<IdEnemy, List<Template>> trapMapWithZone = new(new IdEnemyEnumComparer());

    /// <summary>The shipped stat rows; the templates are set by the code that builds them. An unreadable file gives empty rows (logged).</summary>
    public static DataResourceInGame Load() => ConfigJson.Load<DataResourceInGame>(FilePath) ?? new DataResourceInGame();
}
