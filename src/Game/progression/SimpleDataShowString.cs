/*
 * Writes one profile string into a Text, on set-up and whenever the base class passes on a write
 * of the bound value.
 */
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.Progression;

/// <summary>A text value of the profile, the player's name.</summary>
public class SimpleDataShowString : SimpleDataUIShow
{
    public Text? txtShow;

    public override void Init(DataController dataController)
    {
        // Looked up before the base set-up, whose first refresh skips a null text.
        txtShow ??= GetComponent<Text>();
        base.Init(dataController);
    }

    public override void UpdateData(USER_DATA_SIMPLE typeShow)
    {
        if (!Concerns(typeShow, txtShow, out UserProfileController profile))
        {
            return;
        }

        txtShow!.Content = profile.GetSimpleDataString(this.typeShow);
    }
}
