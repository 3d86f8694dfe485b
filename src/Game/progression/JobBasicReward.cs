using Game.Data;

namespace Game.Progression;

/// <summary>A reward of jobs, mission stages and level-ups: its kind, raw amount and multipliers by player level.</summary>
public sealed class JobBasicReward
{
    public TypeGift typeReward;

    /// <summary>Raw amount; 0 means no reward.</summary>
    public int quantity;
    public float[] factorFollowLevel = Array.Empty<float>();
}
