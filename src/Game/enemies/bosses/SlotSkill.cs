namespace Game.Enemies.Bosses;

/// <summary>One timed skill of a state: the slot it fires from, its kind, its delay and the settings of its kind.</summary>
public sealed class SlotSkill
{
    /// <summary>The slot index: 0 to 4 are gun slots, 5 on the launchers.</summary>
    public int indexPosGun;
    public TypeSkill typeSkill;

    /// <summary>Seconds after the previous skill of the state, or after the state starts.</summary>
    public float timeDelay;
    public InfoDFAWaveMachineGun DFA_MachineGun_Info = new();
    public InfoDFAWaveRocket DFA_Rocket_Info = new();
    public InfoHeliosRocketWave HeliosRocket = new();
}
