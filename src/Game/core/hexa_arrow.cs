using System.Numerics;
using Engine.Core;

namespace Game.Core;

/// <summary>Keeps its object on the vertical centre line every frame, whatever moves it sideways.</summary>
public class hexa_arrow : Component
{
    protected override void Update() => Transform.Position = new Vector3(0f, Transform.Position.Y, 0f);
}
