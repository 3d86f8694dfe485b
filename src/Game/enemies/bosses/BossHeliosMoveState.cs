namespace Game.Enemies.Bosses;

/// <summary>The Helios-H's entry: down to the middle lane at 60 % of the screen's height.</summary>
public sealed class BossHeliosMoveState : BossHoverMoveState
{
    public const float EntryViewportY = 0.6f;

    protected override float EntryShare => EntryViewportY;
}
