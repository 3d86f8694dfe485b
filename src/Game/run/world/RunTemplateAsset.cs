using Game.Car;
using Game.Core;
using Game.Shots;

namespace Game.Run.World;

/// <summary>
/// The run's template asset, made once for the process (the pools keep the first one they are given): the car, its
/// bullets, the enemies' bullets, the road cars, the bonus levels' boxes, the bosses, the pick-ups, the drones, the
/// bonus scenery and the pooled effects; the rest add their families as they come.
/// </summary>
public static class RunTemplateAsset
{
    private static RunTemplateLists? _current;

    public static RunTemplateLists Current => _current ??= new RunTemplateLists
    {
        listObjShip = [CarTemplate.Build(CarConfig.Current)],
        listObjWeapon = EnemyBulletTemplates.AddTo(ShotTemplates.BuildWeaponList(ShotsConfig.Current)),
        listObjEnemy = BoxTemplates.AddTo(EnemyTemplates.BuildEnemyList()),
        listObjEnemyBoss = BossTemplates.BuildBossList(),
        listObjItemInGame = ItemTemplates.BuildItemList(),
        listObjDrone = DroneTemplates.BuildDroneList(),
        listObjInGame = DroneTemplates.AddFrost(CloudTemplate.AddTo(BoxTemplates.AddEffects(ItemTemplates.WithNotices(HudTemplates.WithScoreText(HitEffectTemplates.BuildObjectList(ShotsConfig.Current.FireCollider, RunSceneConfig.Current.explode)))))),
    };
}
