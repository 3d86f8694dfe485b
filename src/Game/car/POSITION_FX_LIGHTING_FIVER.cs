namespace Game.Car;

/// <summary>Which barrel a tempest body effect sits on; the right one's connector is mirrored.</summary>
public enum POSITION_FX_LIGHTING_FIVER
{
    RIGHT = 0,
    LEFT = 1,
}
