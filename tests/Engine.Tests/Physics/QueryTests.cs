/*
 * Checks the static ray and overlap queries of Physics2D against one small scene. Each test opens
 * a HeadlessHost, builds the scene with MakeScene, runs one frame and then asks its queries. The
 * ray cases sit in a table keyed by name, and the theory looks up its row by that name. Queries
 * that fill a list are first handed one with an entry in it, so a passing test also shows that old
 * content is dropped.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class QueryTests
{
    private const int TargetLayer = 9;
    /// <summary>
    /// Bit 9 alone, 512, so of the colliders MakeScene builds only "far" passes this mask.
    /// </summary>
    private const int TargetMask = 1 << TargetLayer;

    /// <summary>Ray, then the collider it should hit first (null for a miss), the distance and the point.</summary>
    private static readonly Dictionary<string, (Vector2 Origin, Vector2 Direction, float Distance, int Mask, string? Hit, float At, Vector2 Point)> Rays = new()
    {
        ["nearest of two in line"] = (new(0f, 0f), new(1f, 0f), float.PositiveInfinity, Physics2D.AllLayers, "near", 2.5f, new(2.5f, 0f)),
        ["mask skips the nearer one"] = (new(0f, 0f), new(1f, 0f), float.PositiveInfinity, TargetMask, "far", 5.5f, new(5.5f, 0f)),
        ["too short to reach"] = (new(0f, 0f), new(1f, 0f), 2f, Physics2D.AllLayers, null, 0f, default),
        ["distance is in world units whatever the direction's length"] = (new(0f, 0f), new(2f, 0f), 3f, Physics2D.AllLayers, "near", 2.5f, new(2.5f, 0f)),
        ["starting inside hits at once"] = (new(3f, 0.2f), new(1f, 0f), 10f, Physics2D.AllLayers, "near", 0f, new(3f, 0.2f)),
        ["turned box met at its corner"] = (new(-5f, 10f), new(1f, 0f), float.PositiveInfinity, Physics2D.AllLayers, "diamond", 4f, new(-1f, 10f)),
        ["slanted onto a circle"] = (new(3f, -3f), new(1f, 1f), float.PositiveInfinity, Physics2D.AllLayers, "far", (3f * MathF.Sqrt(2f)) - 0.5f, new(6f - 0.35355f, -0.35355f)),
        ["switched-off collider is not there"] = (new(0f, -5f), new(0f, -1f), float.PositiveInfinity, Physics2D.AllLayers, null, 0f, default),
        ["pointing away"] = (new(0f, 0f), new(-1f, 0f), float.PositiveInfinity, Physics2D.AllLayers, null, 0f, default),
        ["no direction"] = (new(0f, 0f), Vector2.Zero, float.PositiveInfinity, Physics2D.AllLayers, null, 0f, default),
    };

    /// <summary>
    /// A row added to Rays becomes a test case with no other change. As a worked row, the slanted
    /// ray leaves (3, -3) on the diagonal through the centre of "far" at (6, 0); that centre is
    /// 3√2, about 4.243, away, so the hit comes a radius sooner at 3.743.
    /// </summary>
    public static TheoryData<string> RayNames => new(Rays.Keys);

    [Theory]
    [MemberData(nameof(RayNames))]
    public void RaycastReturnsTheNearestHitOnTheMaskedLayers(string name)
    {
        using var host = new HeadlessHost();
        MakeScene();
        host.RunFrames(1);
        (Vector2 origin, Vector2 direction, float distance, int mask, string? hit, float at, Vector2 point) = Rays[name];

        RaycastHit2D result = Physics2D.Raycast(origin, direction, distance, mask);

        // In a miss row the distance and point are only fillers, so the test ends here without
        // comparing them.
        if (hit == null)
        {
            Assert.False(result);
            Assert.False(result.IsHit);
            Assert.Null(result.Collider);
            return;
        }

        Assert.True(result);
        Assert.Equal(hit, result.Collider!.Name);
        Assert.Equal(at, result.Distance, 3);
        Assert.Equal(point.X, result.Point.X, 3);
        Assert.Equal(point.Y, result.Point.Y, 3);
    }

    [Fact]
    public void RaycastAllListsEveryHitNearestFirst()
    {
        using var host = new HeadlessHost();
        MakeScene();
        host.RunFrames(1);
        // The default entry must be gone after the first call; were it kept, "near" would not be
        // at index 0.
        var hits = new List<RaycastHit2D> { default };

        Assert.Equal(2, Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, hits));
        Assert.Equal(["near", "far"], [hits[0].Collider!.Name, hits[1].Collider!.Name]);
        Assert.Equal(5.5f, hits[1].Distance, 3);

        Assert.Equal(1, Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, hits, layerMask: TargetMask));
        Assert.Equal("far", hits[0].Collider!.Name);

        // A length of 2 stops short of the near box, whose left side is at 2.5, and the hits of
        // the call before must not linger.
        Assert.Equal(0, Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, hits, 2f));
        Assert.Empty(hits);
    }

    [Fact]
    public void OverlapQueriesFillTheCallersList()
    {
        using var host = new HeadlessHost();
        MakeScene();
        host.RunFrames(1);
        var found = new List<Collider2D> { null! };

        // The circle spans x from 3.4 to 5.6, so it reaches 0.1 into "near", which ends at 3.5,
        // and 0.1 into "far", which starts at 5.5.
        Assert.Equal(2, Physics2D.OverlapCircle(new Vector2(4.5f, 0f), 1.1f, found));
        Assert.Equal(["far", "near"], Names(found));
        Assert.Equal(1, Physics2D.OverlapCircle(new Vector2(4.5f, 0f), 1.1f, found, TargetMask));
        Assert.Equal(["far"], Names(found));

        // The corner of the turned box's bounds is outside the box itself.
        Assert.Equal(0, Physics2D.OverlapPoint(new Vector2(0.6f, 10.6f), found));
        // The turned box holds the points whose x and y distances from its centre add up to at
        // most 1: here 0 + 0.7, against 0.6 + 0.6 for the corner above.
        Assert.Equal(1, Physics2D.OverlapPoint(new Vector2(0f, 10.7f), found));
        Assert.Equal(0, Physics2D.OverlapPoint(new Vector2(0f, -10f), found));
        // The point lies inside "near", which is not on the target layer, so the mask alone turns
        // the count from 1 to 0.
        Assert.Equal(0, Physics2D.OverlapPoint(new Vector2(3.4f, 0.4f), found, TargetMask));
        Assert.Equal(1, Physics2D.OverlapPoint(new Vector2(3.4f, 0.4f), found));
        Assert.Equal(["near"], Names(found));
    }

    [Fact]
    public void QueriesSeeCollidersMovedOrMadeSinceTheLastStep()
    {
        using var host = new HeadlessHost();
        MakeScene();
        host.RunFrames(1);

        // No frame is run from here on, so the queries themselves must pick up the changes.
        // Lifting "near" to y = 5 clears the ray's path to "far".
        Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).Collider!.Transform.Position = new Vector3(3f, 5f, 0f);
        Assert.Equal("far", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).Collider!.Name);

        // The new circle starts at x = 0.75, ahead of everything else on the ray, and no step has
        // seen it yet.
        Bodies.Circle("new", 1f, 0f, 0.25f);
        Assert.Equal("new", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).Collider!.Name);
    }

    /// <summary>Made far-first so a result in creation order would be the wrong order.</summary>
    private static void MakeScene()
    {
        Bodies.Circle("far", 6f, 0f, 0.5f).GameObject.Layer = TargetLayer;
        Bodies.Box("near", 3f, 0f);
        // Sides of √2 give a diagonal of 2, so at 45 degrees the corners lie exactly 1 from the
        // centre, which puts the left one at (-1, 10).
        Bodies.Box("diamond", 0f, 10f, MathF.Sqrt(2f), MathF.Sqrt(2f), 45f);
        Bodies.Box("off", 0f, -10f).Enabled = false;
    }

    /// <summary>
    /// Sorted by ordinal, so the overlap checks compare which colliders were found and do not
    /// depend on the order the query lists them in.
    /// </summary>
    private static List<string> Names(List<Collider2D> colliders)
    {
        var names = new List<string>();
        foreach (Collider2D c in colliders)
        {
            names.Add(c.Name);
        }

        names.Sort(StringComparer.Ordinal);
        return names;
    }
}
