namespace Game.Data;

/// <summary>The enemy blocks of each kind; keys compare by their numbers.</summary>
public sealed class DataBlockDictionary : Dictionary<TypeBlock, ListDataBlock>
{
    public DataBlockDictionary()
        : base(new TypeBlockEnumComparer())
    {
    }
}
