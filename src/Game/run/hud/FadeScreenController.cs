using System.Collections;
using System.Numerics;
using Engine.Rendering;
using Game.Core;

namespace Game.Run.Hud;

/// <summary>
/// Tints the run by the finger: one colour while it holds, another once it lifts (the world then runs at a tenth).
/// Half a second before the intro ends the tint goes to the lifted colour unless the player has touched already.
/// </summary>
public sealed class FadeScreenController : AbsSceneGamePlayController
{
    /// <summary>Before the intro ends the start fade comes this much earlier.</summary>
    public const float StartFadeLead = 0.5f;

    public Color colorFadeOut = new(0f, 0f, 0f, 0f);
    public Color colorFadeIn = new(0.05f, 0.1f, 0.25f, 0.35f);
    public float timeFade = 0.3f;
    public FadeScreenViewer? fadeScreenViewer;
    public bool touched;

    public override void InitConstant()
    {
        base.InitConstant();
        fadeScreenViewer = GetComponent<FadeScreenViewer>();
        fadeScreenViewer?.InitConstant(this);
        StartRoutine(StartFade(RunData.TimeStartGame - StartFadeLead));
        InitListenObserver();
    }

    public void InitListenObserver()
    {
        PlayerInput? input = scenePlayController?.playerInput;
        if (input == null)
        {
            return;
        }

        input.OnSwipeStarted += OnSwipeStarted;
        input.OnSwipeEnded += OnSwipeEnded;
    }

    public void Fade(Color color, float time) => fadeScreenViewer?.Fade(color, time);

    public void OnSwipeStarted(Vector3 position)
    {
        if (CarWonOrDied)
        {
            return;
        }

        Fade(colorFadeOut, timeFade);
        touched = true;
    }

    public void OnSwipeEnded(Vector3 position)
    {
        if (CarWonOrDied)
        {
            return;
        }

        Fade(colorFadeIn, timeFade);
    }

    private IEnumerator StartFade(float wait)
    {
        if (wait > 0f)
        {
            yield return Yielders.Get(wait);
        }

        if (!touched)
        {
            Fade(colorFadeIn, timeFade);
        }
    }
}
