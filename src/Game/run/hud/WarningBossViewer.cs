using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Run.Hud;

/// <summary>The boss warning's picture of the coming boss.</summary>
public sealed class WarningBossViewer : Component
{
    public Image? sr_BossAvatar;

    public void SetAvatar(Sprite? sprite) => HudMath.SetSprite(sr_BossAvatar, sprite);
}
