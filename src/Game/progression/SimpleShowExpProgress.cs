using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.Progression;

/// <summary>The experience bar: experience over what the current level needs; full at the top level, which needs none.</summary>
public class SimpleShowExpProgress : SimpleDataUIShow
{
    public Image? imgProgress;

    public override void Init(DataController dataController)
    {
        imgProgress ??= GetComponent<Image>();

        // Set before the first refresh too, so a bar built with another value still shows the experience at once.
        typeShow = USER_DATA_SIMPLE.EXP;
        base.Init(dataController);
        typeShow = USER_DATA_SIMPLE.EXP;
    }

    public override void UpdateData(USER_DATA_SIMPLE typeShow)
    {
        UserProfileController? profile = Profile;
        if (typeShow != USER_DATA_SIMPLE.EXP || imgProgress == null || profile == null || dataController == null)
        {
            return;
        }

        int required = dataController.GetExpRequireToLevelUp();
        imgProgress.FillAmount = required > 0 ? profile.dataPlayer.exp / (float)required : 1f;
    }
}
