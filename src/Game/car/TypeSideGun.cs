namespace Game.Car;

/// <summary>Which side of the car a side gun sits on; the side guns point outward.</summary>
public enum TypeSideGun
{
    LEFT = 0,
    RIGHT = 1,
}
