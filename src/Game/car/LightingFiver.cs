using System.Numerics;
using Engine.Core;

namespace Game.Car;

/// <summary>The spark that joins a tempest barrel's body effect to the car; on the right barrel it is mirrored.</summary>
public sealed class LightingFiver : Component
{
    public Transform? effectConnect;

    public void Init(POSITION_FX_LIGHTING_FIVER posision)
    {
        if (posision == POSITION_FX_LIGHTING_FIVER.RIGHT && effectConnect != null)
        {
            Vector3 p = effectConnect.LocalPosition;
            effectConnect.LocalPosition = new Vector3(-p.X, p.Y, p.Z);
        }
    }
}
