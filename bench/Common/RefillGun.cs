using System.Numerics;
using Engine.Core;
using Game.Core;
using Game.Data;
using Game.Shots;

namespace Bench.Common;

/// <summary>
/// Keeps a crowd of bullets alive: each frame it fires again, from below the view, every bullet of its kind that has
/// ended and gone back to its pool, straight up at 15 units a second. Positions come from a fixed sequence, so every
/// run of a benchmark sees the same crowd.
/// </summary>
internal sealed class RefillGun : Component
{
    private uint _seed = 7;

    public ObjectPoolManager Pools = null!;
    public IdWeapon Kind = IdWeapon.BULLET_SHIP_BLUE;

    /// <summary>The bullets leave between -width/2 and width/2.</summary>
    public float Width = 11f;

    /// <summary>Where refills start (a little below this), and the band the first volley is spread over.</summary>
    public float Bottom = -5f;
    public float SpreadHeight = 20f;

    /// <summary>The bullets' heading in degrees: 0 up the screen, 180 down it (refills then start a little below <see cref="Bottom"/> all the same).</summary>
    public float Heading;

    public void FireAll(int count, bool spread)
    {
        for (int i = 0; i < count; i++)
        {
            KvbBullet? bullet = Pools.SpawnBullet((int)Kind);
            if (bullet == null)
            {
                return;
            }

            float x = (Next() * Width) - (Width / 2f);
            float y = spread ? (Next() * SpreadHeight) + Bottom : Bottom - Next();
            bullet.transform.Position = new Vector3(x, y, 0f);
            bullet.GameObject.SetActive(true);
            bullet.damage = 1f;
            bullet.Init(this);
            bullet.Shot(15f, Heading, 0f, 0f, false, null, 0f, false, 0f, 0f, false, 0f, 0f, KvbUtil.AXIS.X_AND_Y);
        }
    }

    protected override void Update() => FireAll(Pools.dicPoolBullet[(int)Kind].Count, spread: false);

    private float Next()
    {
        _seed ^= _seed << 13;
        _seed ^= _seed >> 17;
        _seed ^= _seed << 5;
        return (_seed & 0xFFFFFF) / (float)0x1000000;
    }
}
