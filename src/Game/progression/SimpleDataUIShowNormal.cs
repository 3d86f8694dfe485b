using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.Progression;

/// <summary>A counter text: one profile value in the short number form ("150k").</summary>
public sealed class SimpleDataUIShowNormal : SimpleDataUIShow
{
    public Text? txtShowValue;

    public override void Init(DataController? controller)
    {
        txtShowValue ??= GetComponent<Text>();
        base.Init(controller);
    }

    public override void UpdateData(USER_DATA_SIMPLE type)
    {
        if (type != typeShow || txtShowValue == null || Profile == null)
        {
            return;
        }

        txtShowValue.Content = Utils.RoundBigNumber(Profile.GetQuantitySimpleData(typeShow));
    }
}
