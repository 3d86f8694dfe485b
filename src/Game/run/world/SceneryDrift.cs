using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;

namespace Game.Run.World;

/// <summary>
/// A zone's background effect: faint specks drifting across the whole view (data motes, dust, snow, fog, embers,
/// leaves), each wrapping round to the far edge when it leaves, so the effect never runs out. It moves in game time.
/// </summary>
public sealed class SceneryDrift : Component
{
    public const float HalfWidth = 6f;
    public const float HalfHeight = 11f;

    public Vector2 velocity = new(0f, -1f);

    /// <summary>Sideways sway of every speck, in units, and how fast it sways.</summary>
    public float sway;
    public float swaySpeed = 1f;

    public readonly List<Transform> specks = new();

    private readonly List<Vector2> places = new();
    private float time;

    public void Add(Transform speck, Vector2 at)
    {
        specks.Add(speck);
        places.Add(at);
        speck.LocalPosition = new Vector3(at, 0f);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        time += dt;
        for (int i = 0; i < specks.Count; i++)
        {
            Vector2 at = places[i] + (velocity * dt);
            at.X = Wrap(at.X, HalfWidth);
            at.Y = Wrap(at.Y, HalfHeight);
            places[i] = at;
            float swayX = sway * MathF.Sin((time * swaySpeed) + i);
            specks[i].LocalPosition = new Vector3(at.X + swayX, at.Y, 0f);
        }
    }

    private static float Wrap(float value, float half)
    {
        if (value < -half)
        {
            return value + (2f * half);
        }

        return value > half ? value - (2f * half) : value;
    }
}
