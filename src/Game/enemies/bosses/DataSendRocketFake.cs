namespace Game.Enemies.Bosses;

/// <summary>The question a rocket wave asks its boss over the event hub, and the boss's answer: which launcher sits at the slot.</summary>
public sealed class DataSendRocketFake
{
    public DFAWaveRockets? sender;
    public RocketDFAFake? rocketFake;
    public int indexPosGun;
}
