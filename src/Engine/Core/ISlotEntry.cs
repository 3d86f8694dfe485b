namespace Engine.Core;

/// <summary>An entry of an <see cref="EntryList{T}"/>: it knows whether its slot is empty, and passes a move on to what it stands for.</summary>
public interface ISlotEntry : ISlotGap
{
    /// <summary>The entry now sits in <paramref name="slot"/>; whatever remembers its slot learns the new one.</summary>
    void MovedTo(int slot);
}
