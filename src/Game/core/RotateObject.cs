using Engine.Core;

namespace Game.Core;

/// <summary>Turns its object about the screen's normal by a fixed angle every frame (by frame, not by time).</summary>
public class RotateObject : Component
{
    public float speedRotation;

    protected override void Update() => Transform.Rotate(speedRotation);
}
