using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;

namespace Game.Run.Hud;

/// <summary>The full-screen tint over the run; its fades run in real time, at the same pace whether the world is slowed or not.</summary>
public sealed class FadeScreenViewer : Component
{
    /// <summary>The full-screen image; set on the template.</summary>
    public Image? fadeScreen;
    public FadeScreenController? fadeScreenController;

    public void InitConstant(FadeScreenController controller) => fadeScreenController = controller;

    public void Fade(Color color, float time)
    {
        if (fadeScreen == null)
        {
            return;
        }

        Tweens.DefaultIgnoreTimeScale = true;
        Tweens.Kill(fadeScreen);
        fadeScreen.TweenColor(color, time);
    }
}
