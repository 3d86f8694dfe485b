using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.Timing;
using Game.Car;
using Game.Core;

namespace Game.Run.World;

/// <summary>
/// The bonus levels' sky: clouds that drift down the screen and, over the fever's change time, come 12 units
/// nearer in depth while the camera turns to perspective; at the bonus level's end they go back over the same time
/// and the scenery hides, back to its pool. One pooled copy serves every bonus level of a run, with one end handler.
/// </summary>
public sealed class CloudManager : AbsBonus
{
    public float howFarToGo;
    public Transform? tranPosStart;
    public Transform? tranPosEnd;
    public ScrollItem[] scrollCloud = Array.Empty<ScrollItem>();
    public float zStart;
    public float tempZ;

    private bool _listening;
    private Routine? _zoom;
    private readonly Action _hide;

    public CloudManager()
    {
        _hide = Hide;
    }

    public override void Init(Vector3 posStart)
    {
        base.Init(posStart);
        GameObject.SetActive(true);
        zStart = Transform.Position.Z;
        Vector3 start = tranPosStart != null ? tranPosStart.Position : Vector3.Zero;
        Vector3 end = tranPosEnd != null ? tranPosEnd.Position : Vector3.Zero;
        for (int i = 0; i < scrollCloud.Length; i++)
        {
            scrollCloud[i].Init(start, end, howFarToGo);
        }

        StopZoom();
        _zoom = StartRoutine(I_ZoomIn(zStart, 0f, RunData.TimeChangeState));
        if (!_listening && scenePlayController?.evenGamePlayManager != null)
        {
            _listening = true;
            scenePlayController.evenGamePlayManager.OnEndBonusLevel += OnEndBonusLevel;
        }
    }

    public override void UpdateFrame()
    {
        for (int i = 0; i < scrollCloud.Length; i++)
        {
            scrollCloud[i].Move();
        }
    }

    public IEnumerator I_ZoomIn(float zFrom, float zTo, float duration)
    {
        float elapsed = 0f;
        while (elapsed < duration)
        {
            tempZ = zFrom + (elapsed / duration * (zTo - zFrom));
            for (int i = 0; i < scrollCloud.Length; i++)
            {
                scrollCloud[i].ZoomIn(tempZ);
            }

            yield return null;
            elapsed += Time.DeltaTime;
        }
    }

    public IEnumerator I_ZoomOut(float zFrom, float zTo, float duration)
    {
        float elapsed = 0f;
        while (elapsed < duration)
        {
            tempZ = zFrom - (elapsed / duration * (zTo - zFrom));
            for (int i = 0; i < scrollCloud.Length; i++)
            {
                scrollCloud[i].ZoomOut(tempZ);
            }

            yield return null;
            elapsed += Time.DeltaTime;
        }
    }

    private void OnEndBonusLevel(IdBonusLevel idBonusLevel)
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        float time = RunData.TimeChangeState;
        StopZoom();
        _zoom = StartRoutine(I_ZoomOut(0f, zStart, time));
        if (time <= 0f)
        {
            Hide();
            return;
        }

        Invoke(_hide, time);
    }

    private void StopZoom()
    {
        if (_zoom != null)
        {
            StopRoutine(_zoom);
            _zoom = null;
        }
    }

    private void Hide() => GameObject.SetActive(false);
}
