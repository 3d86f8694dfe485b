namespace Game.Run.Flow;

/// <summary>Steering modes; every run uses <see cref="SWIPE"/>.</summary>
public enum TypeControl
{
    TOUCH = 0,
    SWIPE = 1,
}
