using Engine.Core;
using Engine.Skeletal;

namespace Game.Menu;

/// <summary>The animated title: when it starts it plays its appear animation once, then its idle one looped.</summary>
public sealed class TitleGame : Component
{
    public SkeletonAnimation? skeletonAnimation;
    public string appearAnimationName = "appear";
    public string idleAnimationName = "idle";

    protected override void Start()
    {
        if (skeletonAnimation is not { IsInitialized: true } skeleton)
        {
            return;
        }

        skeleton.SetAnimation(0, appearAnimationName, false);
        skeleton.AddAnimation(0, idleAnimationName, true, 0f);
    }
}
