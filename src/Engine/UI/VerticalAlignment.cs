/*
 * Names three vertical placements; an unset value means Top, being zero.
 */
namespace Engine.UI;

public enum VerticalAlignment
{
    Top = 0,
    Middle = 1,
    Bottom = 2,
}
