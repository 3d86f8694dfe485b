namespace Game.Data;

/// <summary>A profile record of an owned item: its catalogue id and quantity (above 0 when owned; 1 for every unlock).</summary>
public class AbsItemInventory
{
    public int id;
    public int quantity;

    public void AddItem(int n) => quantity += n;
}
