using Engine.Core;
using Game.Core;
using Game.Data;

namespace Game.Run.World;

/// <summary>
/// The run's roadside scenery: it lays the zone's background effect once, then steps its spawners (decorations,
/// lights, the second fever's volcano) in their list's order every frame, after the live pieces have moved.
/// </summary>
public sealed class SpawnDecorateController : Component
{
    public readonly List<ISpawnDecorate> lsSpawnDeco = new();
    public TypeZone typeZone;
    public ObjectPoolManager? poolManager;
    public ScenePlayController? scenePlayController;

    /// <summary>The zone's background effect, made once for the scene; none for a zone without one.</summary>
    public GameObject? fxBackground;

    public void Init(ScenePlayController scenePlayController)
    {
        this.scenePlayController = scenePlayController;
        poolManager = ObjectPoolManager.Instance;
        typeZone = RunData.Zone;
        if (fxBackground == null && poolManager.dataResource?.listFxBg is { } effects
            && effects.TryGetValue(typeZone, out IReadOnlyList<Template>? list) && list.Count > 0)
        {
            fxBackground = list[0].Instantiate(System.Numerics.Vector3.Zero);
        }

        for (int i = 0; i < lsSpawnDeco.Count; i++)
        {
            lsSpawnDeco[i].Init(scenePlayController);
        }
    }

    public void UpdateFrame()
    {
        for (int i = 0; i < lsSpawnDeco.Count; i++)
        {
            lsSpawnDeco[i].UpdateFrame();
        }
    }
}
