/*
 * Names four sides, numbered from 0 to 3 without gaps.
 */
namespace Game.Run.World;

public enum TypeSide
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bottom = 3,
}
