using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Car;
using Game.Core;
using Game.Progression;

namespace Game.Enemies.Kinds;

/// <summary>
/// A rival of the leaderboard as a car on the road, with its avatar and a halo. However it leaves the road, killed
/// or passed, its rival counts as met and passed. It dies into a fan of experience pick-ups.
/// </summary>
public class RivalEnemy : AbsEnemyController
{
    public const float OFFSET_DIRECTION_X = 0.1f;
    public const float OFFSET_DIRECTION_Y = 0.13f;
    public const int LAYER_ORDER_START = 13;

    public static readonly Color[] COLOR_HALO =
    [
        new(1f, 0.9f, 0f, 1f),
        new(1f, 0.57f, 0f, 1f),
        new(0f, 1f, 0.7f, 1f),
    ];

    /// <summary>The entry it stands for; none for a car a block cell brought.</summary>
    public RivalData? rivalData;
    public SpriteRenderer? halo;

    public override void Init(ScenePlayController scene, Vector3 position)
    {
        base.Init(scene, position);
        string[]? cars = dataResource?.listCarRivals;
        if (cars == null || cars.Length == 0)
        {
            return;
        }

        int a = Rng.Range(0, cars.Length);
        if (Sprites.Contains(cars[a]))
        {
            publicInfoEnemy?.SetSprite(Sprites.Get(cars[a]));
        }

        if (halo != null)
        {
            halo.Color = a >= COLOR_HALO.Length ? COLOR_HALO[0] : COLOR_HALO[a];
        }
    }

    /// <summary>Its rival is met and passed; a car without an entry marks nothing.</summary>
    public override void DisactiveEnemy()
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        if (rivalData != null)
        {
            rivalData.played = true;
            RivalSpawner.Instance.PastRival(rivalData);
        }

        base.DisactiveEnemy();
    }

    public override void SoundDie() => AudioAssistant.Shot(StringHelper.SOUND_UI_KILL_RIVAL);

    public override void SpawnItem(Vector3 position) => XP_Enemy.SpawnFan(this, position);
}
