/*
 * Builds the colliders that the physics tests place in the world and compares the contact lines
 * their probes write. Box and Circle both go through Make, which places the object and adds the
 * probe, then add and size their own collider. Tests that share one journal list between bodies
 * can check both sides of a contact with AssertJournal.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Makes named objects carrying one collider and a <see cref="TriggerProbe"/>.</summary>
internal static class Bodies
{
    public static BoxCollider2D Box(string name, float x, float y, float width = 1f, float height = 1f, float rotation = 0f, List<string>? journal = null)
    {
        GameObject obj = Make(name, x, y, rotation, journal);
        BoxCollider2D box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, height);
        return box;
    }

    public static CircleCollider2D Circle(string name, float x, float y, float radius = 0.5f, List<string>? journal = null)
    {
        GameObject obj = Make(name, x, y, 0f, journal);
        CircleCollider2D circle = obj.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        return circle;
    }

    /// <summary>
    /// The probe is present on bodies made here; for another collider the result may be null
    /// despite the return type.
    /// </summary>
    public static TriggerProbe Probe(this Collider2D collider) => collider.GetComponent<TriggerProbe>()!;

    /// <summary>Compares a journal with the expected lines in any order: the order of the two sides of a pair is not promised.</summary>
    public static void AssertJournal(List<string> journal, params string[] expected)
    {
        // Both lists are sorted as copies, so the caller's journal keeps its order, and a line
        // written twice still fails the comparison.
        var actual = new List<string>(journal);
        actual.Sort(StringComparer.Ordinal);
        var wanted = new List<string>(expected);
        wanted.Sort(StringComparer.Ordinal);
        Assert.Equal(wanted, actual);
    }

    private static GameObject Make(string name, float x, float y, float rotation, List<string>? journal)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = new Vector3(x, y, 0f);
        obj.Transform.Rotation = rotation;
        obj.AddComponent<TriggerProbe>().Journal = journal;
        return obj;
    }
}
