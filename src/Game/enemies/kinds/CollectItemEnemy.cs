using System.Numerics;
using Engine.Rendering;
using Game.Car;
using Game.Data;

namespace Game.Enemies.Kinds;

/// <summary>
/// The mission car: it carries the picture of the current mission's item and dies into that mission's collectibles.
/// Without a current mission (index -1, or one the mission list lacks) it keeps its own picture and drops nothing,
/// so a run without a mission never puts mission items on the road.
/// </summary>
public class CollectItemEnemy : AbsEnemyController
{
    public override void Init(ScenePlayController scene, Vector3 position)
    {
        base.Init(scene, position);
        int item = CurrentMissionItem();
        string[] pictures = dataResource?.listCarMisssions ?? Array.Empty<string>();
        if (item >= 0 && item < pictures.Length && Sprites.Contains(pictures[item]))
        {
            publicInfoEnemy?.SetSprite(Sprites.Get(pictures[item]));
        }
    }

    public override void SpawnItem(Vector3 position)
    {
        if (CurrentMissionItem() < 0)
        {
            return;
        }

        for (int n = 0; n < infoParameter.numberItemSpawn; n++)
        {
            EnemyDrops.SpawnItem(sceneController, IdItemInGame.BASE_ITEM, position, this);
        }
    }

    /// <summary>The item of the profile's current mission, or -1 without one.</summary>
    public int CurrentMissionItem()
    {
        int index = userProfile?.dataPlayer.currentIndexMission ?? RunData.Profile?.dataPlayer.currentIndexMission ?? -1;
        List<ShopDataMission?> missions = RunData.Config.listDataMissions;
        if (index < 0 || index >= missions.Count || missions[index] == null)
        {
            return -1;
        }

        return (int)missions[index]!.itemMission;
    }
}
