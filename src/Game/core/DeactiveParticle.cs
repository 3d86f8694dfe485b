using System.Numerics;
using Engine.Effects;

namespace Game.Core;

/// <summary>A pooled effect that switches itself off (back to its pool, off the run's list) once its particles have all ended.</summary>
public sealed class DeactiveParticle : AbsObjectController
{
    public ParticleEffect? ps;

    public override void Init(Vector3 posStart)
    {
        base.Init(posStart);
        ps ??= GetComponentInChildren<ParticleEffect>(includeInactive: true);
    }

    public override void UpdateFrame()
    {
        if (ps != null && !ps.IsEmittingOrAlive)
        {
            GameObject.SetActive(false);
        }
    }
}
