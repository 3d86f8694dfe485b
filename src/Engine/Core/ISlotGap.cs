namespace Engine.Core;

/// <summary>A slot of one of the engine's gap-leaving arrays: it knows whether a removal emptied it.</summary>
public interface ISlotGap
{
    /// <summary>True for the default entry a removal leaves.</summary>
    bool IsEmpty { get; }
}
