using Engine.Diagnostics;
using Engine.Rendering;

namespace Game.Data;

/// <summary>
/// The menu and shared art asset, read from assets/config/DataResource.json. It holds the names under which the art
/// book registers its pictures (see <see cref="Art.ArtNames"/>), resolved through the sprite book when used. Arrays are indexed by their item kind's list
/// index unless said otherwise.
/// </summary>
public class DataResource
{
    public const string FilePath = "config/DataResource.json";

    [SpriteName] public string[] listShadowCar = Array.Empty<string>();
    [SpriteName] public string[] listIconCarLevelUp = Array.Empty<string>();
    [SpriteName] public string[] listGunSetSprite = Array.Empty<string>();
    [SpriteName] public CarSprite?[] listCarIndexSprite = Array.Empty<CarSprite?>();
    [SpriteName] public Dictionary<IndexGunSet, string[]> lsMainGunPlinth = new(new IndexGunSetEnumComparer());
    [SpriteName] public Dictionary<IndexGunSet, string[]> lsMainGunHeads = new(new IndexGunSetEnumComparer());
    [SpriteName] public Dictionary<IndexGunSet, string[]> lsSideGunPlinth = new(new IndexGunSetEnumComparer());
    [SpriteName] public Dictionary<IndexGunSet, string[]> lsSideGunHeads = new(new IndexGunSetEnumComparer());
    [SpriteName] public Dictionary<IndexGunSet, Dictionary<IdWeapon, string>> spriteGuns = new(new IndexGunSetEnumComparer());

    /// <summary>Road background textures by <see cref="TypeZone"/>.</summary>
    [SpriteName] public string[] listBgItem = Array.Empty<string>();
    [SpriteName] public string[] listWarningTrap = Array.Empty<string>();
    [SpriteName] public string[] listIconItem = Array.Empty<string>();
    [SkeletonName] public string[] listCarUIAnim = Array.Empty<string>();
    [SkeletonName] public string[] listCarPlayAnim = Array.Empty<string>();
    [SpriteName] public string[] listDroneBigSize = Array.Empty<string>();
    [SpriteName] public string[] listRankDrone = Array.Empty<string>();
    [SpriteName] public string[] listImageLevelDrone = Array.Empty<string>();
    [SpriteName] public string imageDroneLocker = string.Empty;
    [SpriteName] public string[] listIconMissions = Array.Empty<string>();
    [SpriteName] public string[] listCarMisssions = Array.Empty<string>();
    [SpriteName] public string sprMissionAvaialble = string.Empty;
    [SpriteName] public string sprMissionNotAvaialble = string.Empty;

    /// <summary>Reward icons by <see cref="TypeGift"/> value.</summary>
    [SpriteName] public string[] listIconReward = Array.Empty<string>();
    [SpriteName] public string[] listAvatarBoss = Array.Empty<string>();

    /// <summary>Player and rival faces by avatar index; its length is the rival avatar count.</summary>
    [SpriteName] public string[] listAvatarRival = Array.Empty<string>();

    /// <summary>The face of avatar index -1.</summary>
    [SpriteName] public string avatarRivalDefault = string.Empty;
    [SpriteName] public string[] listCarRivals = Array.Empty<string>();
    [SpriteName] public string[] listMiniGemPackAvatar = Array.Empty<string>();
    [SpriteName] public string[] listMiddleGemPackAvatar = Array.Empty<string>();
    [SpriteName] public string[] listBigGemPackAvatar = Array.Empty<string>();
    [SpriteName] public string[] listSpecialGemPackAvatar = Array.Empty<string>();

    /// <summary>Names of the reward-fly effect templates by <see cref="TypeGift"/> value.</summary>
    public string[] listFxIconReward = Array.Empty<string>();
    [SpriteName] public string[] listSpriteNumberNofitication = Array.Empty<string>();
    [SpriteName] public string spriteTick = string.Empty;
    [SpriteName] public string sprUp = string.Empty;
    [SpriteName] public string sprDown = string.Empty;
    [SpriteName] public string sprFeverUnlock = string.Empty;
    [SpriteName] public string sprFever2Unlock = string.Empty;
    [SpriteName] public string spriteButtonPurple = string.Empty;
    [SpriteName] public string spriteButtonGray = string.Empty;
    [SpriteName] public string spriteButtonYellow = string.Empty;
    [SpriteName] public string spriteButtonSelected = string.Empty;
    [SpriteName] public string spriteButtonUnSelect = string.Empty;
    [SpriteName] public string[] listMapPreview = Array.Empty<string>();
    [SpriteName] public SpriteEnemyDictionary spriteTrapNormal = new();
    [SpriteName] public Dictionary<IdEnemy, ListSprite> spriteEnemys = new(new IdEnemyEnumComparer());
    [SpriteName] public Dictionary<IdEnemy, Dictionary<IdVehicle, string>> headLights = new(new IdEnemyEnumComparer());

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

    /// <summary>A ship bullet's picture under the gun set, or null when the asset names none or the art book lacks it.</summary>
    public Sprite? GetSpriteGun(IndexGunSet gunSet, IdWeapon idWeapon) =>
        spriteGuns.TryGetValue(gunSet, out Dictionary<IdWeapon, string>? byWeapon)
        && byWeapon.TryGetValue(idWeapon, out string? name)
        && Sprites.TryGet(name, out Sprite sprite) ? sprite : null;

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
