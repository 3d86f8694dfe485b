using Engine.Core;
using Engine.Rendering;

namespace Game.Enemies.Kinds;

/// <summary>The avatar picture on a rival car or a boss.</summary>
public sealed class AvatarEnemy : Component
{
    public SpriteRenderer? m_avatar;

    public void SetupAvatar(Sprite sprite)
    {
        if (m_avatar != null)
        {
            m_avatar.Sprite = sprite;
        }
    }
}
