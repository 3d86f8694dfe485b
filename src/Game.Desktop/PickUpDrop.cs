namespace Game.Desktop;

/// <summary>What <c>--pickups</c> drops on the car.</summary>
public enum PickUpDrop
{
    None,

    /// <summary>A nitro and a fever pick-up together, so the fever is chosen at the nitro's speed.</summary>
    Fever,
    Drone,
}
