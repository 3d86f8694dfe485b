using Engine.Core;
using Game.Data;

namespace Game.Core;

/// <summary>
/// What the pools read of the run's template asset: the builders of every pooled kind, by the index the kind's id
/// table gives. The run's art asset answers it; the pools keep the first one they are given for the process.
/// </summary>
public interface IRunTemplates
{
    /// <summary>Car templates; every car is made from the first.</summary>
    IReadOnlyList<Template?> listObjShip { get; }

    /// <summary>Enemies, by the index of <c>DataConfigInGame.HASH_ID_ENEMY</c>.</summary>
    IReadOnlyList<Template?> listObjEnemy { get; }

    /// <summary>Bosses, by the index of <c>DataConfigInGame.HASH_ID_BOSS</c>.</summary>
    IReadOnlyList<Template?> listObjEnemyBoss { get; }

    /// <summary>Bullets, by <see cref="IdWeapon"/>.</summary>
    IReadOnlyList<Template?> listObjWeapon { get; }

    /// <summary>Pick-ups, by their in-run id.</summary>
    IReadOnlyList<Template?> listObjItemInGame { get; }

    /// <summary>Drones, by the index of <c>DataConfig.HASH_ID_DRONE</c>.</summary>
    IReadOnlyList<Template?> listObjDrone { get; }

    /// <summary>Other objects (effects, texts, warnings, rocks), by <see cref="IdObjIngame"/>.</summary>
    IReadOnlyList<Template?> listObjInGame { get; }

    /// <summary>Roadside decorations of each zone, by decoration id.</summary>
    IReadOnlyDictionary<TypeZone, IReadOnlyList<Template>> lisDecorates { get; }

    /// <summary>Roadside lights of each zone, by light id; a zone without an entry has no lights.</summary>
    IReadOnlyDictionary<TypeZone, IReadOnlyList<Template>> listLights { get; }

    /// <summary>Background effects of each zone; the first one is laid once per run, a zone without an entry has none.</summary>
    IReadOnlyDictionary<TypeZone, IReadOnlyList<Template>> listFxBg { get; }

    /// <summary>Zone enemies: per enemy id, one template per <see cref="TypeZone"/> value (by its number).</summary>
    IReadOnlyDictionary<IdEnemy, IReadOnlyList<Template>> trapMapWithZone { get; }
}
