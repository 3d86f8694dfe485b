namespace Game.Run.Hud;

/// <summary>The HUD's notice panels; <see cref="NONE"/> has none.</summary>
public enum IdNotifyInGame
{
    NONE = 0,
    STATE_COMPLETED = 1,
    FOE_APPEAR = 2,
    BOSS_APPEAR = 3,
    HOLD_TO_STATR = 4,
    JOB_AND_MISSION = 5,
}
