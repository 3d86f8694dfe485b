namespace Game.Enemies.Movement;

/// <summary>An entry state no controller uses yet.</summary>
public sealed class IntroEnemyState : AbsEnemyState
{
}
