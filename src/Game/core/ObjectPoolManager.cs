using Engine.Core;

namespace Game.Core;

/// <summary>
/// The process's pools of run objects, keyed by the object kind's id. So far only the other-objects pools exist,
/// which pooled effects return themselves to; the spawns and the other families come with the pools.
/// </summary>
public class ObjectPoolManager : Singleton<ObjectPoolManager>
{
    /// <summary>Other objects (effects, texts, warnings, rocks) by <c>IdObjIngame</c>; each carries an <see cref="AbsObjectController"/>.</summary>
    public readonly Dictionary<int, ObjectPooling<GameObject>> dicPoolGameObj = new();
}
