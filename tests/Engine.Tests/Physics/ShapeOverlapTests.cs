/*
 * Checks which pairs of box and circle colliders count as touching, judged by the trigger enters a
 * single step raises. The table describes shapes as plain numbers, and Shape.Make turns them into
 * live colliders once a host is open. Each pair is made in both orders, with a new host for each,
 * and both sides must hear exactly one enter or none.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class ShapeOverlapTests
{
    /// <summary>
    /// Touching at an edge counts as contact. The near misses rest on small margins: a circle at
    /// (1.4, 1.4) is 0.566 from the box corner (1, 1), beyond its radius of 0.5, while at (1.3,
    /// 1.3) it is 0.424 away. Along the diagonal the turned box reaches 0.5, and the other box's
    /// nearest corner is at 0.566 when centred on 0.9 but at 0.424 when centred on 0.8.
    /// </summary>
    private static readonly Dictionary<string, (Shape A, Shape B, bool Touching)> Cases = new()
    {
        ["circles overlapping"] = (Circle(0f, 0f, 0.5f), Circle(0.9f, 0f, 0.5f), true),
        ["circles touching"] = (Circle(0f, 0f, 0.5f), Circle(1f, 0f, 0.5f), true),
        ["circles apart"] = (Circle(0f, 0f, 0.5f), Circle(1.01f, 0f, 0.5f), false),
        ["circle on a box side"] = (Box(0f, 0f, 2f, 2f), Circle(1.4f, 0f, 0.5f), true),
        ["circle in the corner of the box's bounds only"] = (Box(0f, 0f, 2f, 2f), Circle(1.4f, 1.4f, 0.5f), false),
        ["circle reaching the box's corner"] = (Box(0f, 0f, 2f, 2f), Circle(1.3f, 1.3f, 0.5f), true),
        ["boxes overlapping"] = (Box(0f, 0f, 1f, 1f), Box(0.9f, 0.3f, 1f, 1f), true),
        ["boxes sharing an edge"] = (Box(0f, 0f, 1f, 1f), Box(1f, 0f, 1f, 1f), true),
        ["boxes apart"] = (Box(0f, 0f, 1f, 1f), Box(1.05f, 0f, 1f, 1f), false),
        ["turned box whose bounds alone overlap"] = (Box(0f, 0f, 1f, 1f, 45f), Box(0.9f, 0.9f, 1f, 1f), false),
        ["turned box reaching in"] = (Box(0f, 0f, 1f, 1f, 45f), Box(0.8f, 0.8f, 1f, 1f), true),
        ["turned bar and circle"] = (Box(0f, 0f, 2f, 0.2f, 90f), Circle(0.3f, 0.9f, 0.3f), true),
        ["offset moves the shape"] = (Box(0f, 0f, 1f, 1f, offset: new Vector2(3f, 0f)), Circle(3.6f, 0f, 0.5f), true),
        ["offset turns with the object"] = (Box(0f, 0f, 1f, 1f, 90f, new Vector2(3f, 0f)), Circle(0f, 3.6f, 0.5f), true),
        ["across a cell line below zero"] = (Box(-0.05f, -3.5f, 0.2f, 0.2f), Circle(0.08f, -3.5f, 0.1f), true),
        ["huge box and a small circle far from its centre"] = (Box(0f, 0f, 200f, 200f), Circle(95f, -95f, 0.5f), true),
        ["huge box and a small circle just outside"] = (Box(0f, 0f, 200f, 200f), Circle(101f, 0f, 0.5f), false),
        ["two huge boxes"] = (Box(0f, 0f, 200f, 200f), Box(150f, 0f, 200f, 50f), true),
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void PairTouchesExactlyWhenTheShapesMeet(string name)
    {
        (Shape a, Shape b, bool touching) = Cases[name];

        // Both creation orders, so the box-circle test is reached with the box on either side of the pair.
        for (int order = 0; order < 2; order++)
        {
            // Disposed at the end of each pass, before the next order opens its own host and makes
            // its own pair.
            using var host = new HeadlessHost();
            Collider2D first = (order == 0 ? a : b).Make("first");
            Collider2D second = (order == 0 ? b : a).Make("second");

            host.RunFrames(1);

            // One step can raise at most one enter per side for a pair, so a count of 2 would mean
            // that the same pair was reported twice.
            int expected = touching ? 1 : 0;
            Assert.Equal(expected, first.Probe().Enters);
            Assert.Equal(expected, second.Probe().Enters);
        }
    }

    /// <summary>
    /// The radius travels in the Width slot, where Make reads it back; height and rotation stay 0
    /// and are not used for a circle.
    /// </summary>
    private static Shape Circle(float x, float y, float radius) => new(true, x, y, radius, 0f, 0f, Vector2.Zero);

    private static Shape Box(float x, float y, float width, float height, float rotation = 0f, Vector2 offset = default) =>
        new(false, x, y, width, height, rotation, offset);

    private readonly record struct Shape(bool IsCircle, float X, float Y, float Width, float Height, float Rotation, Vector2 Offset)
    {
        public Collider2D Make(string name)
        {
            Collider2D c = IsCircle ? Bodies.Circle(name, X, Y, Width) : Bodies.Box(name, X, Y, Width, Height, Rotation);
            // Set before the first step, so the step already sees the shifted shape. The offset is
            // in the object's own axes: (3, 0) on an object turned by 90 degrees puts the shape at
            // (0, 3).
            c.Offset = Offset;
            return c;
        }
    }
}
