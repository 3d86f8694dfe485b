using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Game.Core;

namespace Game.Run.World;

/// <summary>
/// A ghost that shows over the road for four seconds of game time, drifting in place, then leaves. The spawner sets
/// a piece up before it switches it on, so the four seconds start when the ghost comes on.
/// </summary>
public sealed class DecoGhost : AbsDecorateController
{
    public const float ShowTime = 4f;
    public const float HighestY = 3f;

    /// <summary>The ghost's own look while it shows: a slow bob and a fade in and out.</summary>
    public GhostFloat? animGhost;

    private Routine? leave;
    private Action? switchOff;

    public override void Init(ScenePlayController scenePlayController, Vector3 v3PosSpawn)
    {
        TakeRun(scenePlayController);
        isInit = true;
        InitPosition(new Vector3(0f, Rng.Range(0f, HighestY), 0f));
        if (GameObject.ActiveInHierarchy)
        {
            StartShow();
        }
    }

    public override void InitPosition(Vector3 v3PosSpawn)
    {
        tempVector3 = v3PosSpawn;
        Transform.Position = v3PosSpawn;
    }

    protected override void OnEnable()
    {
        if (isInit)
        {
            StartShow();
        }
    }

    /// <summary>The ghost neither moves with the road nor leaves by the view's edge.</summary>
    public override void UpdateFrame()
    {
    }

    private void StartShow()
    {
        switchOff ??= () => GameObject.SetActive(false);
        StopRoutine(leave);
        leave = CoroutineUtil.After(this, ShowTime, switchOff);
        animGhost?.Play(ShowTime);
    }
}
