namespace Game.Enemies.Movement;

/// <summary>The mover of the missiles: a <see cref="MissileMoveToForwardState"/> in place of the straight one.</summary>
public class StateMissileController : StateEnemyNormalController
{
    public override void InitFisrt() => moveToForwardState = GameObject.AddComponent<MissileMoveToForwardState>();
}
