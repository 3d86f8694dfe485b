using Engine.Core;
using Engine.Skeletal;

namespace Game.Enemies.Bosses;

/// <summary>
/// Drives a boss's skeleton: turn animations toward the next stop timed to the travel (a short turn below half a
/// second, else a long turn and its ending), the run loop between turns, skins, the gun bone the boss aims at the car,
/// and shoot animations on numbered tracks. Every name is set by the boss's template.
/// </summary>
public class AniController : Component
{
    /// <summary>Travel times below this play the short turn.</summary>
    public const float ShortTurnLimit = 0.5f;

    public SkeletonAnimation? skeletonAnimation;

    /// <summary>Shoot animations by index.</summary>
    public string[] shoot = Array.Empty<string>();
    public string goLeftAnimationName = string.Empty;
    public string goRightAnimationName = string.Empty;
    public string goLeft2AnimationName = string.Empty;
    public string goRight2AnimationName = string.Empty;
    public string goLeft2EndAnimationName = string.Empty;
    public string goRight2EndAnimationName = string.Empty;
    public string runAnimationName = string.Empty;
    public string sboneGun = string.Empty;
    public Bone? boneGun;
    public float timePlayGoLeft;
    public float timePlayGoRight;
    public float timePlayGoLeft2;
    public float timePlayGoRight2;

    /// <summary>Once, when the boss object is made: the gun bone and the natural lengths of the four turns.</summary>
    public virtual void Init()
    {
        if (skeletonAnimation == null)
        {
            return;
        }

        boneGun = sboneGun.Length == 0 ? null : skeletonAnimation.FindBone(sboneGun);
        timePlayGoLeft = Duration(goLeftAnimationName);
        timePlayGoRight = Duration(goRightAnimationName);
        timePlayGoLeft2 = Duration(goLeft2AnimationName);
        timePlayGoRight2 = Duration(goRight2AnimationName);
    }

    public virtual void GoLeft(float timePlay) => Turn(timePlay, goLeftAnimationName, timePlayGoLeft, goLeft2AnimationName, timePlayGoLeft2, goLeft2EndAnimationName);

    public virtual void GoRight(float timePlay) => Turn(timePlay, goRightAnimationName, timePlayGoRight, goRight2AnimationName, timePlayGoRight2, goRight2EndAnimationName);

    public virtual void RunMode()
    {
        if (Has(runAnimationName))
        {
            skeletonAnimation!.SetAnimation(0, runAnimationName, true);
        }
    }

    public virtual void ChangeSkin(string skinName)
    {
        if (skeletonAnimation?.Data?.FindSkin(skinName) != null)
        {
            skeletonAnimation.SetSkin(skinName);
        }
    }

    /// <summary>Degrees; a skeleton without the gun bone ignores it.</summary>
    public virtual void RotateGun(float angle)
    {
        if (boneGun != null)
        {
            boneGun.Rotation = angle;
        }
    }

    public virtual void Shoot(int layerShot, int indexAniShot, bool loop)
    {
        if (indexAniShot >= 0 && indexAniShot < shoot.Length && Has(shoot[indexAniShot]))
        {
            skeletonAnimation!.SetAnimation(layerShot, shoot[indexAniShot], loop);
        }
    }

    public virtual void AddShoot(int layerShot, int indexAniShot, bool loop)
    {
        if (indexAniShot >= 0 && indexAniShot < shoot.Length && Has(shoot[indexAniShot]))
        {
            skeletonAnimation!.AddAnimation(layerShot, shoot[indexAniShot], loop, 0f);
        }
    }

    /// <summary>The single-shot call of the lane-hopping bosses: the first shoot animation on track 1.</summary>
    public virtual void Shoot(bool loop) => Shoot(1, 0, loop);

    protected bool Has(string name) => name.Length > 0 && skeletonAnimation?.Data?.FindAnimation(name) != null;

    protected float Duration(string name) => Has(name) ? skeletonAnimation!.GetAnimationDuration(name) : 0f;

    // A turn takes exactly the travel; a travel of no length plays the turn at its own speed.
    private static float Scale(float natural, float timePlay) => timePlay > 0f ? natural / timePlay : 1f;

    private void Turn(float timePlay, string shortName, float shortTime, string longName, float longTime, string endName)
    {
        SkeletonAnimation? skeleton = skeletonAnimation;
        if (skeleton == null || !skeleton.IsInitialized)
        {
            return;
        }

        skeleton.ClearTrack(0);
        if (timePlay < ShortTurnLimit)
        {
            if (Has(shortName))
            {
                skeleton.SetAnimation(0, shortName, false).TimeScale = Scale(shortTime, timePlay);
            }
        }
        else
        {
            if (Has(longName))
            {
                skeleton.SetAnimation(0, longName, false).TimeScale = Scale(longTime, timePlay);
            }

            if (Has(endName))
            {
                skeleton.AddAnimation(0, endName, false, 0f);
            }
        }

        if (Has(runAnimationName))
        {
            skeleton.AddAnimation(0, runAnimationName, true, 0f);
        }
    }
}
