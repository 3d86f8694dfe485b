using System.Numerics;
using Engine.Audio;
using Game.Car;
using Game.Core;

namespace Game.Enemies.Kinds;

/// <summary>The experience car: it plays its own sound while on the road and dies into a fan of experience pick-ups.</summary>
public class XP_Enemy : AbsEnemyController
{
    public const float OFFSET_DIRECTION_X = 0.1f;
    public const float OFFSET_DIRECTION_Y = 0.13f;
    public const int LAYER_ORDER_START = 13;

    /// <summary>The car's own sound, made with the copy.</summary>
    public SoundSource? audio;

    /// <summary>
    /// The fan: one experience pick-up at the death place, then one more per further roll with a lower sorting order
    /// and a flight direction turned a step further from the first one's.
    /// </summary>
    public static void SpawnFan(AbsEnemyController enemy, Vector3 position)
    {
        if (enemy.infoParameter.numberItemSpawn <= 0)
        {
            return;
        }

        Vector2 d = EnemyDrops.Spawn(enemy.sceneController, IdItemInGame.XP, position, enemy, LAYER_ORDER_START, null);
        for (int k = 1; k < enemy.infoParameter.numberItemSpawn; k++)
        {
            var direction = new Vector2(d.X + (k * OFFSET_DIRECTION_X), d.Y + (k * OFFSET_DIRECTION_Y));
            EnemyDrops.Spawn(enemy.sceneController, IdItemInGame.XP, position, enemy, LAYER_ORDER_START - k, direction);
        }
    }

    public override void InitFisrt(int id)
    {
        base.InitFisrt(id);
        audio = new SoundSource(StringHelper.SOUND_ENEMY_XP) { Loop = true };
        if (AudioAssistant.instance != null && AudioAssistant.instance.quiet_mode)
        {
            audio.Mute = true;
        }
    }

    public override void PlaySoundAppear()
    {
        base.PlaySoundAppear();
        audio?.Play();
    }

    public override void Die(bool canSpawnItem)
    {
        base.Die(canSpawnItem);
        audio?.Stop();
    }

    public override void SpawnItem(Vector3 position) => SpawnFan(this, position);
}
