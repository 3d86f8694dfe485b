using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.Progression;

/// <summary>A counter (coins, gems, gear, level) in the short number form: 99999 in full, 150000 as "150.0k".</summary>
public class SimpleDataUIShowNormal : SimpleDataUIShow
{
    public Text? txtShowValue;

    public override void Init(DataController dataController)
    {
        txtShowValue ??= GetComponent<Text>();
        base.Init(dataController);
    }

    public override void UpdateData(USER_DATA_SIMPLE typeShow)
    {
        if (!Concerns(typeShow, txtShowValue, out UserProfileController profile))
        {
            return;
        }

        txtShowValue!.Content = Utils.RoundBigNumber(profile.GetQuantitySimpleData(this.typeShow));
    }
}
