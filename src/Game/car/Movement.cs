using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace Game.Car;

/// <summary>A stand-alone drift for templates: moves its object by <see cref="nMovement"/> per second along its own axes.</summary>
public sealed class Movement : Component
{
    public Vector3 nMovement;

    protected override void Start() => nMovement = new Vector3(3f, 3f, 3f);

    protected override void Update()
    {
        Transform t = Transform;
        Vector2 right = t.Right;
        Vector2 up = t.Up;
        float dt = Time.DeltaTime;
        t.Position += new Vector3((right * nMovement.X * dt) + (up * nMovement.Y * dt), nMovement.Z * dt);
    }
}
