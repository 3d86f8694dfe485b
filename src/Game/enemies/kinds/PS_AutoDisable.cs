using Engine.Core;
using Engine.Effects;

namespace Game.Enemies.Kinds;

/// <summary>An effect outside the pools that switches its object off once its particles have ended.</summary>
public sealed class PS_AutoDisable : Component
{
    public ParticleEffect? ps;

    protected override void Awake() => ps ??= GetComponent<ParticleEffect>();

    protected override void Update() => CheckAlive();

    public void CheckAlive()
    {
        if (ps != null && !ps.IsEmittingOrAlive)
        {
            GameObject.SetActive(false);
        }
    }
}
