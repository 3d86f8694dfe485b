namespace Game.Enemies.Bosses;

/// <summary>One weapon slot of a data-driven boss: its weapon object, the index of its current wave there, and whether the slot is dead.</summary>
public sealed class SlotAttack
{
    public int idKvb = -1;

    /// <summary>A dead slot takes no wave and its skills are skipped.</summary>
    public bool isSlotDie;
    public BossWeaponController? weapon;
}
