namespace Game.Data;

/// <summary>The authored blocks of one block kind; one is picked at random each time the kind is due.</summary>
public sealed class ListDataBlock
{
    public List<DataBlock?> dataBlocks = new();
}
