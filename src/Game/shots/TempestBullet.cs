using Engine.Core;

namespace Game.Shots;

/// <summary>The tempest gun's homing bolt of the first bonus level; every bolt does 1 damage.</summary>
public class TempestBullet : RetargetingBullet
{
    public override void Init(Component? character)
    {
        base.Init(character);
        damage = 1f;
    }
}
