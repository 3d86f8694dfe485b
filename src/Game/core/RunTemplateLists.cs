/*
 * Carries the pooled templates from the code that builds them to readers of IRunTemplates. An
 * object initialiser sets the properties at construction and they cannot be reassigned later; a
 * loop over a family left out simply does nothing.
 */
using Engine.Core;
using Game.Data;

namespace Game.Core;

/// <summary>A template asset assembled by code from the builders of each pooled kind; families left unset are empty.</summary>
public sealed class RunTemplateLists : IRunTemplates
{
    /// <summary>
    /// Entries may be null, unlike those in the dictionaries below, so test an entry before using
    /// it.
    /// </summary>
    public IReadOnlyList<Template?> listObjShip { get; init; } = Array.Empty<Template?>();

    public IReadOnlyList<Template?> listObjEnemy { get; init; } = Array.Empty<Template?>();

    public IReadOnlyList<Template?> listObjEnemyBoss { get; init; } = Array.Empty<Template?>();

    public IReadOnlyList<Template?> listObjWeapon { get; init; } = Array.Empty<Template?>();

    public IReadOnlyList<Template?> listObjItemInGame { get; init; } = Array.Empty<Template?>();

    public IReadOnlyList<Template?> listObjDrone { get; init; } = Array.Empty<Template?>();

    public IReadOnlyList<Template?> listObjInGame { get; init; } = Array.Empty<Template?>();

    /// <summary>
    /// The default has no keys, so indexing a zone that was not set throws; TryGetValue avoids
    /// that.
    /// </summary>
    public IReadOnlyDictionary<TypeZone, IReadOnlyList<Template>> lisDecorates { get; init; } = new Dictionary<TypeZone, IReadOnlyList<Template>>();

    public IReadOnlyDictionary<TypeZone, IReadOnlyList<Template>> listLights { get; init; } = new Dictionary<TypeZone, IReadOnlyList<Template>>();

    public IReadOnlyDictionary<TypeZone, IReadOnlyList<Template>> listFxBg { get; init; } = new Dictionary<TypeZone, IReadOnlyList<Template>>();

    /// <summary>
    /// Keyed by IdEnemy, not by TypeZone as the dictionaries above are.
    /// </summary>
    public IReadOnlyDictionary<IdEnemy, IReadOnlyList<Template>> trapMapWithZone { get; init; } = new Dictionary<IdEnemy, IReadOnlyList<Template>>();
}
