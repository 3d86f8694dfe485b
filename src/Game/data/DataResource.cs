using Engine.Diagnostics;
using Engine.Rendering;

namespace Game.Data;

/// <summary>
/// The menu and shared art asset, read from assets/config/DataResource.json. It holds sprite names (see
/// <see cref="ArtKeys"/>), resolved through the sprite book when used. Arrays are indexed by their item kind's list
/// index unless said otherwise.
/// </summary>
public class DataResource
{
    public const string FilePath = "config/DataResource.json";

    public string[] listShadowCar = Array.Empty<string>();
    public string[] listIconCarLevelUp = Array.Empty<string>();
    public string[] listGunSetSprite = Array.Empty<string>();
    public CarSprite?[] listCarIndexSprite = Array.Empty<CarSprite?>();
    public Dictionary<IndexGunSet, string[]> lsMainGunPlinth = new(new IndexGunSetEnumComparer());
    public Dictionary<IndexGunSet, string[]> lsMainGunHeads = new(new IndexGunSetEnumComparer());
    public Dictionary<IndexGunSet, string[]> lsSideGunPlinth = new(new IndexGunSetEnumComparer());
    public Dictionary<IndexGunSet, string[]> lsSideGunHeads = new(new IndexGunSetEnumComparer());
    public Dictionary<IndexGunSet, Dictionary<IdWeapon, string>> spriteGuns = new(new IndexGunSetEnumComparer());

    /// <summary>Road background textures by <see cref="TypeZone"/>.</summary>
    public string[] listBgItem = Array.Empty<string>();
    public string[] listWarningTrap = Array.Empty<string>();
    public string[] listIconItem = Array.Empty<string>();
    public string[] listCarUIAnim = Array.Empty<string>();
    public string[] listCarPlayAnim = Array.Empty<string>();
    public string[] listDroneBigSize = Array.Empty<string>();
    public string[] listRankDrone = Array.Empty<string>();
    public string[] listImageLevelDrone = Array.Empty<string>();
    public string imageDroneLocker = string.Empty;
    public string[] listIconMissions = Array.Empty<string>();
    public string[] listCarMisssions = Array.Empty<string>();
    public string sprMissionAvaialble = string.Empty;
    public string sprMissionNotAvaialble = string.Empty;

    /// <summary>Reward icons by <see cref="TypeGift"/> value.</summary>
    public string[] listIconReward = Array.Empty<string>();
    public string[] listAvatarBoss = Array.Empty<string>();

    /// <summary>Player and rival faces by avatar index; its length is the rival avatar count.</summary>
    public string[] listAvatarRival = Array.Empty<string>();

    /// <summary>The face of avatar index -1.</summary>
    public string avatarRivalDefault = string.Empty;
    public string[] listCarRivals = Array.Empty<string>();
    public string[] listMiniGemPackAvatar = Array.Empty<string>();
    public string[] listMiddleGemPackAvatar = Array.Empty<string>();
    public string[] listBigGemPackAvatar = Array.Empty<string>();
    public string[] listSpecialGemPackAvatar = Array.Empty<string>();

    /// <summary>Names of the reward-fly effect templates by <see cref="TypeGift"/> value.</summary>
    public string[] listFxIconReward = Array.Empty<string>();
    public string[] listSpriteNumberNofitication = Array.Empty<string>();
    public string spriteTick = string.Empty;
    public string sprUp = string.Empty;
    public string sprDown = string.Empty;
    public string sprFeverUnlock = string.Empty;
    public string sprFever2Unlock = string.Empty;
    public string spriteButtonPurple = string.Empty;
    public string spriteButtonGray = string.Empty;
    public string spriteButtonYellow = string.Empty;
    public string spriteButtonSelected = string.Empty;
    public string spriteButtonUnSelect = string.Empty;
    public string[] listMapPreview = Array.Empty<string>();
    public SpriteEnemyDictionary spriteTrapNormal = new();
    public Dictionary<IdEnemy, ListSprite> spriteEnemys = new(new IdEnemyEnumComparer());
    public Dictionary<IdEnemy, Dictionary<IdVehicle, string>> headLights = new(new IdEnemyEnumComparer());

    /// <summary>Name of the grey-out material of locked items.</summary>
    public string matGrayScale = string.Empty;

    /// <summary>The shipped art asset; an unreadable file gives an empty one (logged).</summary>
    public static DataResource Load() => Load(FilePath);

    public static DataResource Load(string relativePath)
    {
        DataResource resource = ConfigJson.Load<DataResource>(relativePath) ?? new DataResource();
        resource.OnAfterDeserialize();
        return resource;
    }

    /// <summary>The face of an avatar index; the default face for -1 and (logged) for an index past the list.</summary>
    public Sprite GetAvatarRival(int index)
    {
        if (index == -1)
        {
            return Sprites.Get(avatarRivalDefault);
        }

        if (index < 0 || index >= listAvatarRival.Length)
        {
            Log.Warning("DataResource: no rival avatar " + index + "; using the default face");
            return Sprites.Get(avatarRivalDefault);
        }

        return Sprites.Get(listAvatarRival[index]);
    }

    /// <summary>Read maps come with default comparers; the enum-keyed ones are rebuilt so keys compare as plain numbers.</summary>
    public virtual void OnAfterDeserialize()
    {
        OnDeserializeGunSet();
        OnDeserializeHeadLights();
        OnDeserializeEnemy();
    }

    public virtual void OnDeserializeGunSet()
    {
        var guns = new Dictionary<IndexGunSet, Dictionary<IdWeapon, string>>(new IndexGunSetEnumComparer());
        foreach (KeyValuePair<IndexGunSet, Dictionary<IdWeapon, string>> pair in spriteGuns)
        {
            if (IsPresent(pair.Value, nameof(spriteGuns), pair.Key))
            {
                guns[pair.Key] = new Dictionary<IdWeapon, string>(pair.Value, new IdWeaponEnumComparer());
            }
        }

        spriteGuns = guns;
    }

    public virtual void OnDeserializeEnemy()
    {
        var enemies = new Dictionary<IdEnemy, ListSprite>(new IdEnemyEnumComparer());
        foreach (KeyValuePair<IdEnemy, ListSprite> pair in spriteEnemys)
        {
            if (IsPresent(pair.Value, nameof(spriteEnemys), pair.Key))
            {
                enemies[pair.Key] = pair.Value;
            }
        }

        spriteEnemys = enemies;
    }

    public virtual void OnDeserializeHeadLights()
    {
        var lights = new Dictionary<IdEnemy, Dictionary<IdVehicle, string>>(new IdEnemyEnumComparer());
        foreach (KeyValuePair<IdEnemy, Dictionary<IdVehicle, string>> pair in headLights)
        {
            if (IsPresent(pair.Value, nameof(headLights), pair.Key))
            {
                lights[pair.Key] = new Dictionary<IdVehicle, string>(pair.Value, new IdVehicleEnumComparer());
            }
        }

        headLights = lights;
    }

    /// <summary>An entry the file left empty is dropped (logged), so a look-up finds nothing rather than null.</summary>
    private static bool IsPresent(object? value, string map, object key)
    {
        if (value != null)
        {
            return true;
        }

        Log.Error("DataResource: " + map + "[" + key + "] = null; dropped");
        return false;
    }
}
