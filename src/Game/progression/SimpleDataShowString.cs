using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.Progression;

/// <summary>A text showing one text value of the profile (the player's name).</summary>
public sealed class SimpleDataShowString : SimpleDataUIShow
{
    public Text? txtShow;

    public override void Init(DataController? controller)
    {
        txtShow ??= GetComponent<Text>();
        base.Init(controller);
    }

    public override void UpdateData(USER_DATA_SIMPLE type)
    {
        if (type != typeShow || txtShow == null || Profile == null)
        {
            return;
        }

        txtShow.Content = Profile.GetSimpleDataString(typeShow);
    }
}
