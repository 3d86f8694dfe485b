using Game.Data;

namespace Game.Enemies.Kinds;

/// <summary>A trap that burns: each spawn lights a pooled fire on its road picture, drifting down with it.</summary>
public class TrapFireEnemy : TrapEnemy
{
    public override void InitFx() => SpawnFire(IdObjIngame.FX_TRAP_EXPLODE, (srRoadError?.Transform ?? Transform).Position);
}
