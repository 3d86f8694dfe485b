using Engine.Rendering;

namespace Game.Data.Art;

/// <summary>The body shapes the car drawer knows, seen from above with the nose up.</summary>
internal enum CarBody
{
    Coupe,
    Buggy,
    Muscle,
    Interceptor,
    Super,
    Rally,
    Suv,
    Hover,
    Hyper,
    Sedan,
    Hatch,
    Pickup,
    Van,
    Truck,
    Ambulance,
    Armored,
    CashTruck,
}

/// <summary>Paint stripes over hood, roof and trunk.</summary>
internal enum CarStripe
{
    None,
    Twin,
    Centre,
    Side,
}

/// <summary>One car's look: body shape, paint, accent (stripes, trims) and an optional glow (lights, neon).</summary>
internal sealed record CarLook(CarBody Body, Color Paint, Color Accent, CarStripe Stripe = CarStripe.None, Color? Glow = null);
