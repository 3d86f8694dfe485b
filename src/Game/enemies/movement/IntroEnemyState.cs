namespace Game.Enemies.Movement;

/// <summary>An entry state with no moves of its own; no enemy controller enters it.</summary>
public sealed class IntroEnemyState : AbsEnemyState
{
}
