using Engine.Core;
using Engine.UI;

namespace Game.Run.Hud;

/// <summary>The next-rival panel's group; its texts and avatar are the HUD root's.</summary>
public sealed class UI_EnemyViewer : Component
{
    public CanvasGroup? canvasGroup;

    private CanvasGroupFade? _fade;

    public void FadePanel(float alpha, float time)
    {
        if (canvasGroup == null)
        {
            return;
        }

        _fade ??= new CanvasGroupFade(canvasGroup);
        _fade.To(alpha, time);
    }
}
