using Game.Data;

namespace Game.Progression;

/// <summary>A job of the job sequence handed to the three slots: the counter it watches, the count and its rewards.</summary>
public sealed class DataJob
{
    public int idJob;
    public IdJobBase targetJob;
    public int request;
    public JobBasicReward[] jobReward = Array.Empty<JobBasicReward>();

    /// <summary>Whether the job may be handed out as a next job.</summary>
    public bool canEnable = true;
}
