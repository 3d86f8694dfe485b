using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;
using Game.Core;

namespace Game.Run.World;

/// <summary>
/// A row of lights that plays a show every 45 seconds: either the row fills pair by pair, or a lit pair runs along
/// it twice; either way it then blinks on and off until the next show replaces it. It starts by itself when its
/// object is created; switched off, it stops.
/// </summary>
public sealed class LightController : Component
{
    public const float ShowPeriod = 45f;
    public const float StepTime = 1f;
    public const float BlinkTime = 0.5f;

    public Image[] listImageGreenLights = Array.Empty<Image>();
    public Sprite? sprGreenLightOn;
    public Sprite? sprGreenLightOff;
    public Routine? coShowLight;

    private Routine? loop;

    protected override void Awake() => Init();

    protected override void OnEnable()
    {
        if (loop == null || !loop.IsRunning)
        {
            Init();
        }
    }

    public void Init()
    {
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }

        StopRoutine(loop);
        loop = StartRoutine(I_LoopShow());
    }

    private IEnumerator I_LoopShow()
    {
        while (true)
        {
            int pattern = Rng.Range(0, 2);
            StopRoutine(coShowLight);
            coShowLight = StartRoutine(pattern == 0 ? I_ShowLightOne() : I_ShowLightTwo());
            yield return Yielders.Get(ShowPeriod);
        }
    }

    private IEnumerator I_ShowLightOne()
    {
        SetAll(false);
        for (int i = 0; i < listImageGreenLights.Length; i += 2)
        {
            SetPair(i, true);
            yield return Yielders.Get(StepTime);
        }

        yield return Blink();
    }

    private IEnumerator I_ShowLightTwo()
    {
        for (int pass = 0; pass < 2; pass++)
        {
            for (int j = 0; j < listImageGreenLights.Length; j += 2)
            {
                SetAll(false);
                SetPair(j, true);
                yield return Yielders.Get(StepTime);
            }
        }

        yield return Blink();
    }

    private IEnumerator Blink()
    {
        while (true)
        {
            SetAll(false);
            yield return Yielders.Get(BlinkTime);
            SetAll(true);
            yield return Yielders.Get(BlinkTime);
        }
    }

    /// <summary>Light <paramref name="i"/> and, when there is one, the next.</summary>
    private void SetPair(int i, bool on)
    {
        Set(i, on);
        if (i + 1 < listImageGreenLights.Length)
        {
            Set(i + 1, on);
        }
    }

    private void SetAll(bool on)
    {
        for (int i = 0; i < listImageGreenLights.Length; i++)
        {
            Set(i, on);
        }
    }

    private void Set(int i, bool on)
    {
        Image light = listImageGreenLights[i];
        if (light.Exists())
        {
            light.Sprite = on ? sprGreenLightOn : sprGreenLightOff;
        }
    }

    /// <summary>Whether light <paramref name="i"/> shows its on look.</summary>
    public bool IsOn(int i) => listImageGreenLights[i].Sprite == sprGreenLightOn && sprGreenLightOn != null;
}
