using Engine.Core;

namespace Game.Car;

/// <summary>The car's effect templates by effect id.</summary>
public sealed class FxVehicleDictionary : Dictionary<IdEffectVehicle, Template>
{
    public FxVehicleDictionary()
        : base(new IdEffectVehicleEnumComparer())
    {
    }
}
