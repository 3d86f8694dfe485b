/*
 * Supplies the bonus level's dragon as skeleton data, built on the first lookup that finds none
 * under its name in the skeleton library and read from there afterwards. The dragon's controller
 * takes the lengths of the appear and disappear animations from this data to time the laser's
 * start and the hiding, so a changed length here moves those moments too.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletal;
using Game.Data.Art;

namespace Game.Car;

/// <summary>The second bonus level's dragon as a one-bone skeleton: it swoops in, floats, and flies off.</summary>
public static class DragonSkeleton
{
    public const string Name = "dragon";
    public const string Root = "root";
    public const string Body = "body";
    public const string Appear = "appear";
    public const string Float = "float";
    public const string Disappear = "disappear";

    /// <summary>The skeleton of this host's library, made when the library has none yet.</summary>
    public static SkeletonData Get()
    {
        if (!SkeletonLibrary.Contains(Name))
        {
            SkeletonLibrary.Register(Build());
        }

        return SkeletonLibrary.Get(Name);
    }

    /// <summary>
    /// Size and travel are keyed on the root and carried to the body. Appear ends at full size and
    /// zero offset, where Float and Disappear begin.
    /// </summary>
    private static SkeletonData Build()
    {
        var data = new SkeletonData(Name);
        data.AddBone(Root);
        data.AddBone(Body, Root, attachment: new Attachment(Sprites.Get(ArtNames.FxDragon)));
        var small = new Vector2(0.3f, 0.3f);
        data.AddAnimation(Appear, 1f)
            .Scale(Root, KeyCurve.Smooth, (0f, small), (1f, Vector2.One))
            .Translate(Root, KeyCurve.Smooth, (0f, new Vector2(0f, -4f)), (1f, Vector2.Zero))
            .Tint(Body, (0f, Color.White.WithAlpha(0f)), (0.4f, Color.White));
        // First and last keys match, so the loop closes without a jump.
        data.AddAnimation(Float, 1.6f)
            .Translate(Root, (0f, Vector2.Zero), (0.8f, new Vector2(0f, 0.18f)), (1.6f, Vector2.Zero))
            .Rotate(Body, (0f, -3f), (0.8f, 3f), (1.6f, -3f));
        data.AddAnimation(Disappear, 0.8f)
            .Scale(Root, (0f, Vector2.One), (0.8f, small))
            .Translate(Root, (0f, Vector2.Zero), (0.8f, new Vector2(0f, 6f)))
            .Tint(Body, (0f, Color.White), (0.8f, Color.White.WithAlpha(0f)));
        return data;
    }
}
