using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Timing;
using Engine.Tests.Support;

namespace Engine.Tests.Physics;

public sealed class BroadPhaseTests
{
    /// <summary>
    /// The layer pairs that do not meet decide which layers' crowds probe the grid instead of entering it: 1 alone;
    /// 1 and 2, which never meet each other; one of 1 and 2, which do meet each other; none.
    /// </summary>
    [Theory]
    [InlineData(1f, 11, "1-1 2-3")]
    [InlineData(0.25f, 12, "1-1 2-3")]
    [InlineData(7f, 13, "1-1 2-3")]
    [InlineData(1f, 14, "1-1 2-2 1-2")]
    [InlineData(0.5f, 15, "1-1 2-2 0-3")]
    [InlineData(1f, 16, "")]
    public void GridFindsExactlyThePairsThatTouch(float cellSize, int seed, string apart)
    {
        using var host = new HeadlessHost();
        Physics2D.CellSize = cellSize;
        foreach (string pair in apart.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Physics2D.SetLayerCollision(pair[0] - '0', pair[2] - '0', false);
        }

        var random = new Random(seed);
        var colliders = new List<Collider2D>();
        var heard = new Dictionary<(GameObject, Collider2D), int>();
        for (int i = 0; i < 300; i++)
        {
            var obj = new GameObject("o" + i) { Layer = random.Next(0, 4) };
            obj.AddComponent<ContactCounter>().Heard = heard;
            Place(obj, random);
            colliders.Add(AddShape(obj, random, "a"));

            // Colliders of one object never touch each other, however they overlap.
            if (random.Next(10) == 0)
            {
                colliders.Add(AddShape(obj, random, "b"));
            }
        }

        for (int round = 0; round < 6; round++)
        {
            host.RunFrames(1);
            Assert.Equal(BruteForce(colliders), Touching(heard));

            foreach (Collider2D c in colliders)
            {
                if (random.Next(3) == 0)
                {
                    Place(c.GameObject, random);
                }

                if (random.Next(8) == 0)
                {
                    c.Enabled = !c.Enabled;
                }

                if (random.Next(20) == 0)
                {
                    c.GameObject.Layer = random.Next(0, 4);
                }
            }
        }
    }

    /// <summary>
    /// New contacts raise in the order their colliders went live, not the order they were made or where the cells put
    /// them: crowd members (layer 1, which does not meet itself) and a grid member together, against a target small
    /// enough for the grid's cells and one too big for them.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.1f)]
    public void NewContactsRaiseInTheOrderTheirCollidersWentLive(float cellSize)
    {
        using var host = new HeadlessHost();
        Physics2D.CellSize = cellSize;
        Physics2D.SetLayerCollision(1, 1, false);
        var journal = new List<string>();
        Bodies.Box("T", 0f, 0f, 4f, 4f, journal: journal).GameObject.Layer = 2;
        var made = new List<CircleCollider2D>();
        for (int i = 0; i < 5; i++)
        {
            CircleCollider2D c = Bodies.Circle("B" + i, 1.5f - (i * 0.7f), 1.2f * ((i % 3) - 1), 0.2f);
            c.GameObject.Layer = i == 2 ? 2 : 1;
            c.Enabled = false;
            made.Add(c);
        }

        int[] order = [3, 0, 4, 1, 2];
        foreach (int i in order)
        {
            made[i].Enabled = true;
        }

        host.RunFrames(1);

        Assert.Equal(order.Select(i => "T enter B" + i), journal.Where(line => line.StartsWith("T ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Shapes far off (past where the cell numbers are clamped, too) still touch what they overlap, and shapes pushed
    /// to NaN or infinity take part in nothing, in the grid and in a crowd (layer 1), whether the crowd is close
    /// together or spread over a million units.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FarOffShapesTouchWhatTheyOverlapAndBrokenOnesNothing(bool spreadCrowd)
    {
        using var host = new HeadlessHost();
        Physics2D.SetLayerCollision(1, 1, false);
        (string Name, float X, float Y, int Layer)[] placed =
        [
            ("near target", 0f, 0f, 2), ("near bullet", 0.3f, 0f, 1), ("near neighbour", 0.6f, 0.2f, 2),
            ("far target", 1_000_000f, -1_000_000f, 2), ("far neighbour", 1_000_000.25f, -1_000_000f, 2),
            ("clamped target", -3e9f, 0f, 2), ("clamped bullet", -3e9f, 0f, 1),
            ("NaN bullet", float.NaN, 0f, 1), ("NaN target", 0.2f, float.NaN, 2),
            ("infinite bullet", 0f, 0f, 1), ("infinite target", 0.3f, 0f, 2),
        ];
        var byName = new Dictionary<string, TriggerProbe>();
        foreach ((string name, float x, float y, int layer) in placed)
        {
            CircleCollider2D c = Bodies.Circle(name, x, y, 0.2f);
            c.GameObject.Layer = layer;
            byName[name] = c.Probe();
        }

        byName["infinite bullet"].Transform.LocalScale = new Vector3(float.PositiveInfinity, 1f, 1f);
        byName["infinite target"].Transform.LocalScale = new Vector3(1f, float.PositiveInfinity, 1f);
        if (spreadCrowd)
        {
            Bodies.Circle("far bullet", 1_000_000.1f, -1_000_000f, 0.2f).GameObject.Layer = 1;
        }

        host.RunFrames(2);

        var expected = new Dictionary<string, int>
        {
            ["near target"] = 1, ["near bullet"] = 2, ["near neighbour"] = 1,
            ["far target"] = spreadCrowd ? 2 : 1, ["far neighbour"] = spreadCrowd ? 2 : 1,
            ["clamped target"] = 1, ["clamped bullet"] = 1,
            ["NaN bullet"] = 0, ["NaN target"] = 0, ["infinite bullet"] = 0, ["infinite target"] = 0,
        };
        Assert.Equal(expected, byName.ToDictionary(e => e.Key, e => e.Value.Enters));
        Assert.Equal(expected.Values.Sum() + (spreadCrowd ? 2 : 0), Physics2D.ContactCount * 2);
    }

    /// <summary>With churn, bullets that hit switch their collider off and a few come back each frame, as pooled bullets do.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SteadyPlayAllocatesNothing(bool churn)
    {
        using var host = new HeadlessHost();
        Physics2D.SetLayerCollision(1, 1, false);
        for (int i = 0; i < 60; i++)
        {
            var target = new GameObject("target") { Layer = 2 };
            target.Transform.Position = new Vector3((i % 10) - 4.5f, 4f + (i / 10), 0f);
            target.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.5f);
            target.AddComponent<ContactCounter>();
        }

        for (int i = 0; i < 1000; i++)
        {
            var bullet = new GameObject("bullet") { Layer = 1 };
            bullet.Transform.Position = new Vector3(((i * 0.37f) % 10f) - 5f, ((i * 0.731f) % 12f) - 2f, 0f);
            bullet.AddComponent<CircleCollider2D>().Radius = 0.1f;
            bullet.AddComponent<Climber>().Churn = churn;
        }

        host.RunFrames(200);
        long allocated = SteadyAllocation.Bytes(() => host.RunFrames(200));

        Assert.True(Physics2D.ContactCount > 0);
        Assert.Equal(0, allocated);
    }

    private static void Place(GameObject obj, Random random) =>
        obj.Transform.Position = new Vector3((float)((random.NextDouble() * 30) - 15), (float)((random.NextDouble() * 30) - 15), 0f);

    /// <summary>Mostly small circles, some boxes up to 3 units and a few up to 40 (too big for the grid's cells).</summary>
    private static Collider2D AddShape(GameObject obj, Random random, string suffix)
    {
        obj.Transform.Rotation = (float)(random.NextDouble() * 360);
        int kind = random.Next(20);
        Collider2D shape;
        if (kind < 12)
        {
            CircleCollider2D circle = obj.AddComponent<CircleCollider2D>();
            circle.Radius = 0.05f + (float)(random.NextDouble() * 0.4);
            shape = circle;
        }
        else
        {
            BoxCollider2D box = obj.AddComponent<BoxCollider2D>();
            float scale = kind == 19 ? 40f : 3f;
            box.Size = new Vector2(0.1f + (float)(random.NextDouble() * scale), 0.1f + (float)(random.NextDouble() * scale));
            shape = box;
        }

        shape.Offset = new Vector2((float)random.NextDouble(), 0f);
        shape.Name = obj.Name + suffix;
        return shape;
    }

    /// <summary>
    /// How many of each object's colliders touch each other collider: what its enters minus exits should add up to.
    /// A pair entering twice would count too high, an exit without its enter too low.
    /// </summary>
    private static SortedDictionary<string, int> BruteForce(List<Collider2D> colliders)
    {
        var expected = new SortedDictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider2D a = colliders[i];
            for (int j = i + 1; j < colliders.Count; j++)
            {
                Collider2D b = colliders[j];
                if (!a.IsActiveAndEnabled || !b.IsActiveAndEnabled || a.GameObject == b.GameObject
                    || !Physics2D.GetLayerCollision(a.GameObject.Layer, b.GameObject.Layer))
                {
                    continue;
                }

                a.ComputeShape(out WorldShape sa);
                b.ComputeShape(out WorldShape sb);
                if (sa.Overlaps(in sb))
                {
                    Count(expected, a.GameObject.Name + " hears " + b.Name);
                    Count(expected, b.GameObject.Name + " hears " + a.Name);
                }
            }
        }

        return expected;
    }

    private static SortedDictionary<string, int> Touching(Dictionary<(GameObject, Collider2D), int> heard)
    {
        var touching = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (KeyValuePair<(GameObject Listener, Collider2D Other), int> entry in heard)
        {
            if (entry.Value != 0)
            {
                touching[entry.Key.Listener.Name + " hears " + entry.Key.Other.Name] = entry.Value;
            }
        }

        return touching;
    }

    private static void Count(SortedDictionary<string, int> counts, string key) => counts[key] = counts.GetValueOrDefault(key) + 1;

    /// <summary>Counts enters minus exits per (own object, other collider).</summary>
    private sealed class ContactCounter : Component, ITriggerEnter2D, ITriggerExit2D
    {
        public Dictionary<(GameObject, Collider2D), int>? Heard { get; set; }

        public int Hits { get; private set; }

        public void OnTriggerEnter2D(Collider2D other)
        {
            Hits++;
            if (Heard != null)
            {
                Heard[(GameObject, other)] = Heard.GetValueOrDefault((GameObject, other)) + 1;
            }
        }

        public void OnTriggerExit2D(Collider2D other)
        {
            if (Heard != null)
            {
                Heard[(GameObject, other)] = Heard.GetValueOrDefault((GameObject, other)) - 1;
            }
        }
    }

    /// <summary>
    /// A bullet flying up the screen and coming round again from below, through the targets. With churn, its collider
    /// switches off when it hits and on again when it comes round.
    /// </summary>
    private sealed class Climber : Component, ITriggerEnter2D
    {
        public bool Churn { get; set; }

        public void OnTriggerEnter2D(Collider2D other)
        {
            if (Churn)
            {
                GetComponent<CircleCollider2D>()!.Enabled = false;
            }
        }

        protected override void Update()
        {
            Vector3 p = Transform.Position;
            p.Y += 12f * Time.DeltaTime;
            if (p.Y > 10f)
            {
                p.Y -= 12f;
                GetComponent<CircleCollider2D>()!.Enabled = true;
            }

            Transform.Position = p;
        }
    }
}
