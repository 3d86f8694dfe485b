using System.Numerics;
using Game.Car;
using Game.Core;
using Game.Data;
using Game.Tests.Run;

namespace Game.Tests.Car;

/// <summary>A run over a root and a fresh profile (see <see cref="HudWorld"/>) for the fevers and the drones, with helpers to take pick-ups.</summary>
internal sealed class FeverWorld : IDisposable
{
    public FeverWorld()
    {
        Hud = new HudWorld();
    }

    public HudWorld Hud { get; }

    public ScenePlayController Run => Hud.Run;

    public AbsVehicleController Car => Hud.Car;

    public ItemVehicleController Buffs => Car.itemVehicleController!;

    public EventGamePlayManager Bus => Hud.Bus;

    public UserProfileController Profile => Hud.Profile;

    public void Frames(int count) => Hud.Frames(count);

    public void Seconds(float seconds) => Hud.World.Host.RunSeconds(seconds);

    /// <summary>The car takes a pick-up of the kind, as touching it does.</summary>
    public void Take(IdItemInGame id)
    {
        AbsItemInGame item = Run.itemController!.Spawn(id, new Vector3(0f, 2f, 0f), null)!;
        Buffs.AddItem((int)id, item);
    }

    public void Dispose() => Hud.Dispose();
}
