/*
 * Keeps bullets in flight: a caller sets Pools and calls FireAll for the opening batch, then
 * Update fires again whatever lies in the pool.
 */
using System.Numerics;
using Engine.Core;
using Game.Core;
using Game.Data;
using Game.Shots;

namespace Bench.Shots;

/// <summary>Fires the stored car bullets again from below the view, so the live count stays the same.</summary>
public sealed class BulletGun : Component
{
    /// <summary>
    /// Must not be zero, since the shifts and XORs in Next would then give zero forever.
    /// </summary>
    private uint _seed = 7;

    public ObjectPoolManager Pools = null!;

    /// <summary>Where the re-fired bullets start, below the targets.</summary>
    public float BottomY = -5f;

    public void FireAll(int count, bool spread)
    {
        for (int i = 0; i < count; i++)
        {
            KvbBullet? bullet = Pools.SpawnBullet((int)IdWeapon.BULLET_SHIP_BLUE);
            if (bullet == null)
            {
                return;
            }

            // Next lies in [0, 1), so x spans -5.5 to 5.5.
            float x = (Next() * 11f) - 5.5f;
            float y = spread ? (Next() * 20f) + BottomY : BottomY - Next();
            bullet.transform.Position = new Vector3(x, y, 0f);
            bullet.GameObject.SetActive(true);
            bullet.damage = 1f;
            bullet.Init(this);
            bullet.Shot(15f, 0f, 0f, 0f, false, null, 0f, false, 0f, 0f, false, 0f, 0f, KvbUtil.AXIS.X_AND_Y);
        }
    }

    /// <summary>
    /// The count is read once, before FireAll starts taking bullets from that pool.
    /// </summary>
    protected override void Update() => FireAll(Pools.dicPoolBullet[(int)IdWeapon.BULLET_SHIP_BLUE].Count, spread: false);

    private float Next()
    {
        _seed ^= _seed << 13;
        _seed ^= _seed >> 17;
        _seed ^= _seed << 5;
        return (_seed & 0xFFFFFF) / (float)0x1000000;
    }
}
