using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Run.Hud;

/// <summary>The boss panel's widgets: its HP bar, avatar and the group it fades in with.</summary>
public sealed class UI_BossViewer : Component
{
    public Image? iHP;
    public Image? imageAvatar;
    public CanvasGroup? canvasGroup;

    private CanvasGroupFade? _fade;

    public void SetAvatar(Sprite? sprite) => HudMath.SetSprite(imageAvatar, sprite);

    public void FillHp(float fill, float time) => HudMath.TweenFill(iHP, fill, time);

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
