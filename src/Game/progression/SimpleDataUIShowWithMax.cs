using System.Globalization;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.Progression;

/// <summary>A value over its maximum ("3/5"); fuel under unlimited energy shows "∞".</summary>
public sealed class SimpleDataUIShowWithMax : SimpleDataUIShow
{
    public Text? txtShowValue;
    public USER_DATA_SIMPLE typeMax;

    public override void Init(DataController? controller)
    {
        txtShowValue ??= GetComponent<Text>();
        base.Init(controller);
    }

    public override void UpdateData(USER_DATA_SIMPLE type)
    {
        if ((type != typeShow && type != typeMax) || txtShowValue == null || Profile == null)
        {
            return;
        }

        if (typeShow == USER_DATA_SIMPLE.FUEL && Profile.dataPlayer.isUnlimitedEnergy)
        {
            txtShowValue.Content = "∞";
            return;
        }

        txtShowValue.Content = string.Format(
            CultureInfo.InvariantCulture, "{0}/{1}", Profile.GetQuantitySimpleData(typeShow), Profile.GetQuantitySimpleData(typeMax));
    }
}
