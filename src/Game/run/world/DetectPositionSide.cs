using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Run.World;

/// <summary>
/// One of the four markers that bound the car's movement. Placed once per run after the camera's set-up, so the top
/// and bottom ones use the zoomed-out size; they do not move again during the run.
/// </summary>
public sealed class DetectPositionSide : Component
{
    public TypeSide typeSide;
    public Vector3 offset;

    /// <summary>Its x is the reference half-width.</summary>
    public Transform? zoneMove;

    public Vector3 pos;

    public void Init()
    {
        pos = Transform.Position;
        float half = zoneMove == null ? 0f : zoneMove.Position.X;
        float size = Camera.Main?.OrthographicSize ?? 0f;
        switch (typeSide)
        {
            case TypeSide.Left:
                pos.X = -half - offset.X;
                break;
            case TypeSide.Right:
                pos.X = half + offset.X;
                break;
            case TypeSide.Top:
                pos.Y = size + offset.Y;
                break;
            case TypeSide.Bottom:
                pos.Y = -size - offset.Y;
                break;
        }

        Transform.Position = pos;
    }
}
