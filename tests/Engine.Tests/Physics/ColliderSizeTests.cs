/*
 * Checks that a collider's shape follows its object's position, rotation, scale and parent. One
 * test runs through a table of named cases and compares bounds and point hits; the other rescales
 * an object and watches contacts begin and end. The table holds functions, not colliders, so each
 * object is made inside the host of the test that uses it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class ColliderSizeTests
{
    /// <summary>How to make the collider, its expected world bounds, a point inside the shape and one outside it.</summary>
    private static readonly Dictionary<string, (Func<Collider2D> Make, Vector2 Min, Vector2 Max, Vector2 Inside, Vector2 Outside)> Cases = new()
    {
        ["box scaled (2, 1)"] = (() => Scaled(Bodies.Box("box", 0f, 0f), 2f, 1f), new(-1f, -0.5f), new(1f, 0.5f), new(0.9f, 0f), new(0f, 0.6f)),
        ["box under a parent scaled 3"] = (ChildOfScaledParent, new(1.5f, -1.5f), new(4.5f, 1.5f), new(4.4f, 1.4f), new(4.6f, 0f)),
        ["circle scaled (1, 3) stays round"] = (() => Scaled(Bodies.Circle("circle", 0f, 0f), 1f, 3f), new(-1.5f, -1.5f), new(1.5f, 1.5f), new(1.4f, 0f), new(1.1f, 1.1f)),
        ["box (2, 0.5) turned a quarter"] = (() => Bodies.Box("bar", 0f, 0f, 2f, 0.5f, 90f), new(-0.25f, -1f), new(0.25f, 1f), new(0f, 0.9f), new(0.9f, 0f)),
        ["box turned 45"] = (() => Bodies.Box("diamond", 0f, 0f, 1f, 1f, 45f), new(-0.7071f, -0.7071f), new(0.7071f, 0.7071f), new(0f, 0.7f), new(0.4f, 0.4f)),
        ["box flipped with an offset"] = (FlippedWithOffset, new(-1.5f, -0.5f), new(-0.5f, 0.5f), new(-1f, 0f), new(1f, 0f)),
    };

    /// <summary>
    /// Only the names travel as test data; the test looks up the functions and vectors by name.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void ShapeFollowsTheTransform(string name)
    {
        using var host = new HeadlessHost();
        (Func<Collider2D> make, Vector2 min, Vector2 max, Vector2 inside, Vector2 outside) = Cases[name];
        Collider2D c = make();
        host.RunFrames(1);

        Bounds2D bounds = c.Bounds;
        // Compared to three decimals, since a corner of the box turned 45 degrees is given as
        // 0.7071, a rounded half diagonal.
        Assert.Equal(min.X, bounds.Min.X, 3);
        Assert.Equal(min.Y, bounds.Min.Y, 3);
        Assert.Equal(max.X, bounds.Max.X, 3);
        Assert.Equal(max.Y, bounds.Max.Y, 3);
        Assert.True(c.OverlapPoint(inside));
        // The outside point can lie within the bounds, so the real shape must decide. For the box
        // turned 45 degrees, (0.4, 0.4) gives 0.4 + 0.4 = 0.8, beyond the edge at 0.7071.
        Assert.False(c.OverlapPoint(outside));

        c.Enabled = false;
        Assert.False(c.OverlapPoint(inside));
    }

    [Fact]
    public void ScalingAnObjectChangesWhatItTouches()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        CircleCollider2D grower = Bodies.Circle("Grower", 0f, 0f, 0.5f, journal);
        // The wall's near side is at x = 1.5, a whole unit beyond the circle's radius of 0.5, so
        // nothing touches at first.
        Bodies.Box("Wall", 2f, 0f, journal: journal);
        host.RunFrames(1);
        Assert.Empty(journal);

        // The radius becomes 0.5 x 3.2 = 1.6 and reaches 0.1 into the wall, though neither object
        // has moved.
        grower.Transform.LocalScale = new Vector3(3.2f, 3.2f, 1f);
        host.RunFrames(1);
        Bodies.AssertJournal(journal, "Grower enter Wall", "Wall enter Grower");
        journal.Clear();

        grower.Transform.LocalScale = Vector3.One;
        host.RunFrames(1);
        Bodies.AssertJournal(journal, "Grower exit Wall", "Wall exit Grower");
    }

    private static Collider2D Scaled(Collider2D c, float x, float y)
    {
        c.Transform.LocalScale = new Vector3(x, y, 1f);
        return c;
    }

    private static Collider2D ChildOfScaledParent()
    {
        var parent = new GameObject("Parent");
        parent.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        BoxCollider2D box = Bodies.Box("child", 0f, 0f);
        // With false the child keeps its local values and takes on the parent's scale: the centre
        // goes to 1 x 3 = 3 and the width to 3, hence bounds from 1.5 to 4.5.
        box.Transform.SetParent(parent.Transform, false);
        box.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        return box;
    }

    private static Collider2D FlippedWithOffset()
    {
        BoxCollider2D box = Bodies.Box("flipped", 0f, 0f);
        // The negative scale mirrors the offset, putting the centre at x = -1, while the box keeps
        // a positive width of 1.
        box.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        box.Offset = new Vector2(1f, 0f);
        return box;
    }
}
