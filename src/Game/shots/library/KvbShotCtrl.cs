using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Routines;
using Engine.UI;

namespace Game.Shots.Library;

/// <summary>
/// Plays a list of waves, each followed by its pause in bullet-clock time: in order or at random (each entry once per
/// round), once or looping. A list that could never fire, or a loop that would never pause, is refused with a warning.
/// Callbacks: on start, with <see cref="m_startOnCreate"/>, it waits <see cref="m_startOnCreateDelay"/> and starts;
/// switched off, it stops where it is (its routines end with the object).
/// </summary>
public sealed class KvbShotCtrl : KvbBehaviour
{
    public const string NoListWarning = "Cannot shot because ShotList is not set.";
    public const string NoWaveWarning = "Cannot shot because all ShotObj of ShotList is not set.";
    public const string LoopWithoutDelayWarning = "Cannot shot because loop is true and all AfterDelay of ShotList is zero.";
    public const string AlreadyShootingWarning = "Already shooting.";

    /// <summary>The plane every wave of the list fires its bullets in.</summary>
    public KvbUtil.AXIS m_axisMove;
    public bool m_startOnCreate;
    public float m_startOnCreateDelay = 1f;
    public bool m_loop;
    public bool m_atRandom;
    public List<ShotInfo>? m_shotList = new();

    /// <summary>Raised when the list has played to its end; a looping list never ends on its own.</summary>
    public readonly UIEvent m_shotRoutineFinishedCallbackEvents = new();

    public bool m_shooting;

    /// <summary>The entries still to play in this round.</summary>
    public readonly List<ShotInfo> m_workShotInfoList = new();

    private Routine? m_routine;

    public bool shooting => m_shooting;

    public void StartShotRoutine()
    {
        if (m_shotList == null || m_shotList.Count == 0)
        {
            Log.Warning(NoListWarning);
            return;
        }

        bool anyWave = false;
        bool anyDelay = false;
        foreach (ShotInfo info in m_shotList)
        {
            anyWave |= info.m_shotObj != null;
            anyDelay |= info.m_afterDelay > 0f;
        }

        if (!anyWave)
        {
            Log.Warning(NoWaveWarning);
            return;
        }

        if (m_loop && !anyDelay)
        {
            Log.Warning(LoopWithoutDelayWarning);
            return;
        }

        if (m_shooting)
        {
            Log.Warning(AlreadyShootingWarning);
            return;
        }

        m_shooting = true;
        m_routine = StartRoutine(ShotRoutine());
    }

    public void StopShotRoutine()
    {
        StopRoutine(m_routine);
        m_routine = null;
        m_shooting = false;
    }

    protected override void Start()
    {
        if (m_startOnCreate)
        {
            StartRoutine(StartAfterDelay());
        }
    }

    protected override void OnDisable() => m_shooting = false;

    private IEnumerator StartAfterDelay()
    {
        yield return KvbUtil.WaitForSeconds(m_startOnCreateDelay);
        StartShotRoutine();
    }

    private IEnumerator ShotRoutine()
    {
        do
        {
            m_workShotInfoList.Clear();
            m_workShotInfoList.AddRange(m_shotList!);
            while (m_workShotInfoList.Count > 0)
            {
                int pick = m_atRandom ? Rng.Range(0, m_workShotInfoList.Count) : 0;
                ShotInfo info = m_workShotInfoList[pick];
                m_workShotInfoList.RemoveAt(pick);
                if (info.m_shotObj is { } wave)
                {
                    wave.SetShotCtrl(this);
                    wave.Shoot();
                }

                if (info.m_afterDelay > 0f)
                {
                    yield return KvbUtil.WaitForSeconds(info.m_afterDelay);
                }
            }
        }
        while (m_loop);

        m_shooting = false;
        m_routine = null;
        m_shotRoutineFinishedCallbackEvents.Invoke();
    }
}
