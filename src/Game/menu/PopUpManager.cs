using Engine.Core;
using Engine.UI;
using Game.Core;

namespace Game.Menu;

/// <summary>
/// The game's one message box, on the persistent root so it works in every scene: a question with Yes and No, or a
/// notice with OK. A new showing while it is open replaces its texts, buttons and actions; nothing queues. Yes runs
/// the question's Yes action; closing without Yes (No, OK or the back key) runs the close action at most once per
/// showing, and never after Yes.
/// </summary>
public sealed class PopUpManager : Component
{
    public GameObject? popUp;
    public Text? content;
    public Button? okBtn;
    public Button? yesBtn;
    public Button? noBtn;
    public Text? txtOk;
    public Text? txtYes;
    public Text? txtNo;
    public BackObj? backObj;
    public Action? onClickOk;
    public Action? onPopUpHide;

    private bool _isInit;
    private bool _answeredYes;

    public bool IsShowing => popUp != null && popUp.ActiveSelf;

    public void InitConstant()
    {
        if (_isInit)
        {
            return;
        }

        _isInit = true;
        okBtn?.OnClick.AddListener(ShowOff);
        noBtn?.OnClick.AddListener(ShowOff);
        yesBtn?.OnClick.AddListener(OnClicked);
        if (backObj != null)
        {
            backObj.delegateOnThisPopUpHide += OnClosePopUp;
        }
    }

    /// <summary>A question with the default labels.</summary>
    public void ShowAskQuestion(string Content, Action? clickYesDelegate, Action? clickNoDelegate) =>
        ShowAskQuestion(
            Content,
            Localization.Get(nameof(KeyLocalizationConfig.pop_up_btn_sure)),
            Localization.Get(nameof(KeyLocalizationConfig.pop_up_btn_no_thanks)),
            clickYesDelegate,
            clickNoDelegate);

    public void ShowAskQuestion(string Content, string contentYes, string contentNo, Action? clickYesDelegate, Action? clickNoDelegate)
    {
        Show(question: true, Content);
        SetText(txtYes, contentYes);
        SetText(txtNo, contentNo);
        onClickOk = clickYesDelegate;
        onPopUpHide = clickNoDelegate;
    }

    /// <summary>A notice with the OK button under its template label; the earlier Yes action stays stored.</summary>
    public void ShowComfirm(string Content, Action? clicked)
    {
        Show(question: false, Content);
        onPopUpHide = clicked;
    }

    public void ShowComfirm(string Content, string contentOk, Action? clicked)
    {
        SetText(txtOk, contentOk);
        ShowComfirm(Content, clicked);
    }

    /// <summary>Yes: the box closes and the Yes action runs.</summary>
    public void OnClicked()
    {
        AudioAssistant.Shot(StringHelper.SOUND_UI_SETTING_N_PROFILE);
        _answeredYes = true;
        popUp?.SetActive(false);
        onClickOk?.Invoke();
    }

    /// <summary>No or OK: the box closes and its close action runs once; on a closed box only the sound plays.</summary>
    public void ShowOff()
    {
        AudioAssistant.Shot(StringHelper.SOUND_UI_SETTING_N_PROFILE);
        if (popUp == null || !popUp.ActiveSelf)
        {
            return;
        }

        popUp.SetActive(false);
        RunCloseAction();
    }

    /// <summary>The box closed by its back handler (or any other way than Yes).</summary>
    public void OnClosePopUp()
    {
        if (!_answeredYes)
        {
            RunCloseAction();
        }
    }

    private void RunCloseAction()
    {
        Action? action = onPopUpHide;
        onPopUpHide = null;
        action?.Invoke();
    }

    private void Show(bool question, string text)
    {
        GameObject.SetActive(true);
        yesBtn?.GameObject.SetActive(question);
        noBtn?.GameObject.SetActive(question);
        okBtn?.GameObject.SetActive(!question);
        _answeredYes = false;
        popUp?.SetActive(true);
        SetText(content, text);

        // Arranged at once for the buttons just shown, so a touch in the very next frame lands where they are drawn.
        if (popUp != null)
        {
            Engine.UI.Layout.Arrange(popUp.Transform);
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null)
        {
            text.Content = value;
        }
    }
}
