using Engine.Core;

namespace Game.Enemies.Kinds;

/// <summary>The exploding car's display parts: its warning glow shows and hides with the body.</summary>
public class PublicInfoExplosionEnemy : PublicInfoEnemy
{
    public GameObject? fx;

    public override void ActiveEnemySprite(bool isActive)
    {
        base.ActiveEnemySprite(isActive);
        fx?.SetActive(isActive);
    }
}
