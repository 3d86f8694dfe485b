using System.Numerics;
using Engine.Core;

namespace Game.Run.Flow;

/// <summary>A scene component of the run with no role in it: its set-up only marks it set up, and nothing raises or hears its field.</summary>
public sealed class EventInGame : Component
{
    public delegate void IntCallback(int value);

    public delegate void FloatCallback(float value);

    public delegate void RequestCallback();

    public delegate void TwoIntCallback(int first, int second);

    public delegate void PositionCallback(Vector3 position);

    public PositionCallback? sendPosFinger;

    public bool isInit;

    public void Init() => isInit = true;
}
