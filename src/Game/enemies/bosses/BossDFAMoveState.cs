using Game.Core;

namespace Game.Enemies.Bosses;

/// <summary>The gunship's entry: down to the middle lane at 70 % of the screen's height.</summary>
public sealed class BossDFAMoveState : BossHoverMoveState
{
    public const float EntryViewportY = 0.7f;

    public BossDFA? bossDFA;

    protected override float EntryShare => EntryViewportY;

    public override void Init(StateControllerFsm controller)
    {
        base.Init(controller);
        bossDFA = enemyController as BossDFA;
    }
}
