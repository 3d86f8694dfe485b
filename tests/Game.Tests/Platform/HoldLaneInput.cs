using System.Numerics;
using Engine.Controls;
using Game.Platform;

namespace Game.Tests.Platform;

/// <summary>The autopilot's finger without its eyes: it drives to one lane and holds it for the whole run, never dodging.</summary>
internal sealed class HoldLaneInput : LaneSteeringInput
{
    private readonly int _lane;

    public HoldLaneInput(IInputBackend inner, int lane)
        : base(inner) => _lane = lane;

    protected override int TargetLane(ScenePlayController run, LaneRacingController lanes, Vector3 carAt, int current) => _lane;
}
