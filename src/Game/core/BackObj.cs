using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// Makes a pop-up take part in the back key: it plays the pop-up's show and hide clips, enters the open pop-ups'
/// stack each time it opens and leaves it each time it closes, and closes with a sound, a delay and the hide clip.
/// </summary>
public sealed class BackObj : Component
{
    public const string SHOW_STRING = "Show";
    public const string HIDE_STRING = "Hide";

    public delegate void ActionDelegate();

    /// <summary>Optional; it closes the pop-up while the pop-up is open.</summary>
    public Button? closeBtn;

    public ClipAnimation? animPopUp;
    public AnimationClip? popUpShow;
    public AnimationClip? popUpHide;

    /// <summary>Called each time the pop-up opens.</summary>
    public ActionDelegate? delegateOnThisPopUpShow;

    /// <summary>Called each time the pop-up closes.</summary>
    public ActionDelegate? delegateOnThisPopUpHide;

    /// <summary>The clip names registered on <see cref="animPopUp"/>.</summary>
    public readonly List<string> nameClips = new(2);

    /// <summary>Whether the back key may close this pop-up; some screens switch it off for a while.</summary>
    public bool allowBack = true;

    /// <summary>Seconds of game time between the close request and the hide clip.</summary>
    public float timeDelayBack;

    private readonly Action _doOff;

    public BackObj()
    {
        _doOff = DoOff;
    }

    /// <summary>The hide clip's length in seconds, 0 without one.</summary>
    public float getHideLenght => popUpHide?.Length ?? 0f;

    /// <summary>Closes the pop-up: the back sound, then after the delay the hide clip, then the pop-up switches off.</summary>
    public void DoOff()
    {
        AudioAssistant.Shot(StringHelper.SOUND_UI_OK_BACK);
        if (IsActiveAndEnabled)
        {
            StartRoutine(Close());
        }
    }

    /// <summary>Plays the clip registered under <paramref name="anim"/>; an unregistered name plays nothing.</summary>
    public void PlayAnim(string anim)
    {
        if (animPopUp != null && nameClips.Contains(anim))
        {
            animPopUp.Play(anim);
        }
    }

    protected override void Awake()
    {
        animPopUp = GetComponent<ClipAnimation>();
        if (animPopUp == null && (popUpShow != null || popUpHide != null))
        {
            animPopUp = GameObject.AddComponent<ClipAnimation>();
        }

        if (popUpShow != null)
        {
            animPopUp!.AddClip(SHOW_STRING, popUpShow);
            nameClips.Add(SHOW_STRING);
        }

        if (popUpHide != null)
        {
            animPopUp!.AddClip(HIDE_STRING, popUpHide);
            nameClips.Add(HIDE_STRING);
        }
    }

    protected override void OnEnable()
    {
        PlayAnim(SHOW_STRING);
        BaseScene.AddNewBackObj(this);
        closeBtn?.OnClick.AddListener(_doOff);
        delegateOnThisPopUpShow?.Invoke();
    }

    protected override void OnDisable()
    {
        closeBtn?.OnClick.RemoveListener(_doOff);
        BaseScene.Remove(this);
        delegateOnThisPopUpHide?.Invoke();
    }

    private IEnumerator Close()
    {
        yield return Yielders.Get(timeDelayBack);
        PlayAnim(HIDE_STRING);
        yield return Yielders.Get(getHideLenght);
        GameObject.SetActive(false);
    }
}
