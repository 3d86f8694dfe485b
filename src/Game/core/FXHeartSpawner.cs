using System.Numerics;
using Engine.Core;
using Engine.Effects;

namespace Game.Core;

/// <summary>The heart burst on the root, played where the piggy bank, the daily video or the energy offer asks.</summary>
public sealed class FXHeartSpawner : Component
{
    public ParticleEffect? fxHeart;

    public void SpawnHeartFx(Vector3 position)
    {
        if (!fxHeart.Exists())
        {
            return;
        }

        fxHeart.Transform.Position = position;
        fxHeart.Play();
    }
}
