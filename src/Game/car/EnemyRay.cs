using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Core;

namespace Game.Car;

/// <summary>
/// The beams' ray: the nearest collider tagged "Enemy" on the enemies' layer along a segment, with the enemy it
/// belongs to (none for a collider without one). One shared hit list, so casting allocates nothing.
/// </summary>
public static class EnemyRay
{
    private const int Mask = 1 << GameLayers.Default;

    private static readonly List<RaycastHit2D> Hits = new(16);

    static EnemyRay() => ProcessState.Register(typeof(EnemyRay), static () => Hits.Clear());

    public static bool Cast(Vector2 origin, Vector2 direction, float length, out RaycastHit2D hit, out AbsEnemyController? enemy)
    {
        hit = default;
        enemy = null;
        if (length <= 0f || direction == Vector2.Zero)
        {
            return false;
        }

        int count = Physics2D.RaycastAll(origin, direction, Hits, length, Mask);
        for (int i = 0; i < count; i++)
        {
            Collider2D? c = Hits[i].Collider;
            if (c != null && c.CompareTag(StringHelper.TAG_ENEMY))
            {
                hit = Hits[i];
                enemy = c.GetComponent<AbsEnemyController>();
                Hits.Clear();
                return true;
            }
        }

        Hits.Clear();
        return false;
    }
}
