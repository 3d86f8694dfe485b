/*
 * Shows a profile quantity against its maximum, redrawn through the base class's listener when
 * either value is written.
 */
using System.Globalization;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.Progression;

/// <summary>A value over its maximum, "3/5"; fuel under unlimited energy shows "∞" whatever the maximum.</summary>
public class SimpleDataUIShowWithMax : SimpleDataUIShow
{
    public const string Unlimited = "∞";
    public const string FormatWithMax = "{0}/{1}";

    public Text? txtShowValue;
    public USER_DATA_SIMPLE typeMax = USER_DATA_SIMPLE.MAX_FUEL;

    public override void Init(DataController dataController)
    {
        // Must precede the base set-up, which refreshes at once and would write nothing without a
        // text.
        txtShowValue ??= GetComponent<Text>();
        base.Init(dataController);
    }

    public override void UpdateData(USER_DATA_SIMPLE typeShow)
    {
        UserProfileController? profile = Profile;
        // The base's Concerns accepts the shown value alone; testing here also lets a write of
        // typeMax through, so 3/5 turns into 3/6 when the maximum rises.
        if ((typeShow != this.typeShow && typeShow != typeMax) || txtShowValue == null || profile == null)
        {
            return;
        }

        if (this.typeShow == USER_DATA_SIMPLE.FUEL && profile.dataPlayer.isUnlimitedEnergy)
        {
            txtShowValue.Content = Unlimited;
            return;
        }

        txtShowValue.Content = string.Format(
            CultureInfo.InvariantCulture, FormatWithMax, profile.GetQuantitySimpleData(this.typeShow), profile.GetQuantitySimpleData(typeMax));
    }
}
