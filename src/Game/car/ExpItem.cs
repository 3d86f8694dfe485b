using Game.Core;

namespace Game.Car;

/// <summary>Experience: worth the current boss stage's experience per drop, read once for the copy's whole run.</summary>
public class ExpItem : AbsItemInGame
{
    public int expValue = 1;

    public override void InitFisrt(int id, ObjectPoolManager poolManage)
    {
        base.InitFisrt(id, poolManage);
        int? value = RunData.Profile?.levelBossData?.expRivalDrop;
        if (value != null)
        {
            expValue = value.Value;
        }
    }

    public override void HandleItemCollection()
    {
        AudioAssistant.Shot(StringHelper.SOUND_XP_COLLECT);
        RunCredit.AddXp(expValue);
    }
}
