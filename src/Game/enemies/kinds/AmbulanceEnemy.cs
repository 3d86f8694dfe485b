using System.Numerics;
using Game.Car;

namespace Game.Enemies.Kinds;

/// <summary>The ambulance: every drop roll asks for a health pick-up at the death place (the pick-up rules may pay money instead).</summary>
public class AmbulanceEnemy : AbsEnemyController
{
    public override void SpawnItem(Vector3 position)
    {
        for (int n = 0; n < infoParameter.numberItemSpawn; n++)
        {
            EnemyDrops.SpawnItem(sceneController, IdItemInGame.HP, position, this);
        }
    }
}
