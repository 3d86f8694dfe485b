/*
 * Holds two mutable integers in a class, so assignment shares them and equality compares
 * references.
 */
namespace Game.Core;

/// <summary>A pair of integers.</summary>
public class Int2
{
    public int x;
    public int y;

    public Int2()
    {
    }

    public Int2(int x, int y)
    {
        this.x = x;
        this.y = y;
    }
}
