/*
 * Holds the quit pop-up's widgets for QuitController, which calls InitConstant to wire the Leave
 * button and SetTexts at each opening to refresh the labels.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Game.Core;

namespace Game.Menu;

/// <summary>The quit question's widgets: its text, the Stay and Leave labels and the Leave button, which quits.</summary>
public sealed class QuitView : Component
{
    public Text? txtContent;
    public Text? txtStay;
    public Text? txtleave;
    public Button? btnLeave;

    private readonly Action _quit = static () => Application.Quit();

    public void InitConstant()
    {
        btnLeave?.OnClick.AddListener(_quit);
        SetTexts();
    }

    public void SetTexts()
    {
        // The key is the config member's name, so renaming that member changes which text is
        // looked up.
        Set(txtContent, nameof(KeyLocalizationConfig.pop_up_quit_content));
        Set(txtStay, nameof(KeyLocalizationConfig.pop_up_quit_stay));
        Set(txtleave, nameof(KeyLocalizationConfig.pop_up_quit_leave));
    }

    private static void Set(Text? text, string key)
    {
        // A widget that was not assigned is skipped.
        if (text != null)
        {
            text.Content = Localization.Get(key);
        }
    }
}
