using Engine.Core;
using Game.Car;
using Game.Core;
using Game.Shots;

namespace Game.Run.World;

/// <summary>
/// The run's template asset, made once for the process (the pools keep the first one they are given): the car, its
/// bullets, the enemies' bullets, the enemy kinds, road hazards (the traps per zone) and the bonus levels' boxes, the
/// bosses, the pick-ups, the drones, the pooled effects and warnings, the bonus scenery and the roadside scenery. A
/// family that has a template builder adds its list here.
/// </summary>
public static class RunTemplateAsset
{
    private static RunTemplateLists? _current;

    static RunTemplateAsset() => ProcessState.Register(typeof(RunTemplateAsset), static () => _current = null);

    public static RunTemplateLists Current => _current ??= new RunTemplateLists
    {
        listObjShip = [CarTemplate.Build(CarConfig.Current)],
        listObjWeapon = EnemyBulletTemplates.AddTo(ShotTemplates.BuildWeaponList(ShotsConfig.Current)),
        listObjEnemy = BoxTemplates.AddTo(EnemyTemplates.BuildEnemyList()),
        listObjEnemyBoss = BossTemplates.BuildBossList(),
        listObjItemInGame = ItemTemplates.BuildItemList(),
        listObjDrone = DroneTemplates.BuildDroneList(),
        listObjInGame = HeliosTemplates.WithRocketWarnings(VolcanoFlareTemplate.AddTo(DroneTemplates.AddFrost(CloudTemplate.AddTo(BoxTemplates.AddEffects(HazardTemplates.WithWarning(SceneryTemplates.WithRocks(ItemTemplates.WithNotices(HudTemplates.WithScoreText(HitEffectTemplates.BuildObjectList(ShotsConfig.Current.FireCollider, RunSceneConfig.Current.explode)))))))))),
        trapMapWithZone = HazardTemplates.BuildTrapMap(),
        lisDecorates = SceneryTemplates.Decorations(),
        listLights = SceneryTemplates.Lights(),
        listFxBg = SceneryTemplates.BackgroundEffects(),
    };
}
