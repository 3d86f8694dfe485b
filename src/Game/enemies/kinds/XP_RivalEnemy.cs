using Game.Progression;

namespace Game.Enemies.Kinds;

/// <summary>A rival already met, back once as an experience car.</summary>
public class XP_RivalEnemy : XP_Enemy
{
    public RivalData? rivalData;
}
