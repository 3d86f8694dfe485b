/*
 * Keeps the look and width of a single tab button, while TabViewController decides which one is
 * chosen. The controller sets the shared defaultWidthValue and then calls InitConstant on each
 * button it makes. From then on a click only reports the button's index, and the controller's
 * ChangeTab answers with Choose or UnChoose, where isBeChoosed turns repeated calls into no-ops.
 * The badge and the mascot are driven apart from the choice, by SetNotify and ShowMascot, but
 * choosing a button also ends its mascot notice.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Game.Core;

namespace Game.Menu;

/// <summary>
/// One button of the tab bar: its icon, background, number badge and (on the shop button) the mascot with its
/// notice. The chosen button hides its own look under the cursor and widens; the bar's layout then pushes the others.
/// </summary>
public sealed class TabViewButtonElement : Component
{
    /// <summary>Seconds a button takes to widen or narrow.</summary>
    public const float WidthTime = 0.1f;

    private const float DefaultWidth = 131f;

    /// <summary>The width of an unchosen button, set by the bar from its own width.</summary>
    public static float defaultWidthValue = DefaultWidth;

    /// <summary>
    /// The width is static and outlives any single bar, so a reset to 131 is registered with
    /// ProcessState.
    /// </summary>
    static TabViewButtonElement() => ProcessState.Register(typeof(TabViewButtonElement), static () => defaultWidthValue = DefaultWidth);

    public Button? btnClicker;
    public Image? imgIcon;
    public Image? imgBG;
    public Sprite? normalBGSprite;
    public Sprite? warningBGSprite;
    public CanvasGroup? canvasGroup;
    public RectTransform? recTransform;
    public GameObject? canvasNotify;
    public Image? imgNumberNoti;
    public SkeletonGraphic? mascotAnim;
    public string appearAnim = "appear";
    public string idleMainMenu = "idle";
    public Text? txtWarning;
    public bool isShowMasCot;
    public bool isBeChoosed;
    public bool isInit;
    public int index;
    public float choosedWidthValue;
    public TabViewController? tabVewController;

    private Action? _onClick;

    /// <summary>
    /// Expects defaultWidthValue to be set already, since both of the button's widths are taken
    /// from it here.
    /// </summary>
    public void InitConstant(int buttonIndex, Sprite? icon, TabViewController controller)
    {
        index = buttonIndex;
        tabVewController = controller;
        recTransform ??= GetComponent<RectTransform>();
        if (imgIcon != null)
        {
            imgIcon.Sprite = icon;
        }

        HideMascot();
        // The kept delegate marks the listener as added, so a second call adds no second one. The
        // lambda reads index at click time and so follows a changed index.
        if (btnClicker != null && _onClick == null)
        {
            _onClick = () => tabVewController?.OnChooseElementFromSelection(index);
            btnClicker.OnClick.AddListener(_onClick);
        }

        SetWidth(defaultWidthValue);
        // With an unchosen width of 200 this gives 300; four buttons of 200 and one of 300 fill a
        // bar of 1100, the 5.5 shares the controller divides by.
        choosedWidthValue = 1.5f * defaultWidthValue;
        isInit = true;
    }

    public void Choose()
    {
        if (isBeChoosed)
        {
            return;
        }

        isBeChoosed = true;
        HideMascot();
        // Only the alpha changes: the object stays active, so the button can still widen under the
        // cursor.
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = 0f;
        }

        AnimateWidth(choosedWidthValue);
    }

    /// <summary>
    /// Runs on the unchosen buttons at every tab change; the guard spares those already unchosen a
    /// needless tween.
    /// </summary>
    public void UnChoose()
    {
        if (!isBeChoosed)
        {
            return;
        }

        isBeChoosed = false;
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = 1f;
        }

        AnimateWidth(defaultWidthValue);
    }

    /// <summary>The badge: shown exactly when the count is above 0, with that count's number picture.</summary>
    public void SetNotify(int count)
    {
        canvasNotify?.SetActive(count > 0);
        if (count > 0 && imgNumberNoti != null)
        {
            imgNumberNoti.Sprite = Sprites.Get(Data.Art.ArtNames.NumberBadge(count));
        }
    }

    /// <summary>
    /// The notice replaces the icon until HideMascot, called by Choose and InitConstant, brings the
    /// icon back.
    /// </summary>
    public void ShowMascot()
    {
        isShowMasCot = true;
        if (mascotAnim != null)
        {
            mascotAnim.GameObject.SetActive(true);
            SkeletonAnimationPlay(mascotAnim);
        }

        imgIcon?.GameObject.SetActive(false);
        if (txtWarning != null)
        {
            txtWarning.GameObject.SetActive(true);
            txtWarning.Content = Localization.Get(nameof(KeyLocalizationConfig.shop_big_deal));
        }

        AudioAssistant.Shot(StringHelper.MASCOT_SHOW);
        if (imgBG != null && warningBGSprite != null)
        {
            imgBG.Sprite = warningBGSprite;
        }
    }

    public void HideMascot()
    {
        isShowMasCot = false;
        mascotAnim?.GameObject.SetActive(false);
        txtWarning?.GameObject.SetActive(false);
        imgIcon?.GameObject.SetActive(true);
        if (imgBG != null && normalBGSprite != null)
        {
            imgBG.Sprite = normalBGSprite;
        }
    }

    /// <summary>
    /// Queues the looped idle behind a single appear on track 0. An uninitialized skeleton is
    /// skipped, while the rest of the notice still shows.
    /// </summary>
    private void SkeletonAnimationPlay(SkeletonGraphic graphic)
    {
        var skeleton = graphic.Skeleton;
        if (!skeleton.IsInitialized)
        {
            return;
        }

        skeleton.SetAnimation(0, appearAnim, false);
        skeleton.AddAnimation(0, idleMainMenu, true, 0f);
    }

    private void SetWidth(float width)
    {
        if (recTransform != null)
        {
            recTransform.SizeDelta = new Vector2(width, recTransform.SizeDelta.Y);
        }
    }

    /// <summary>
    /// Starts from the width the button has now, so a choice changed midway turns back without a
    /// jump. The old tween is killed first, or both would write SizeDelta; SetTarget is what lets
    /// that Kill find it.
    /// </summary>
    private void AnimateWidth(float width)
    {
        if (recTransform == null)
        {
            return;
        }

        RectTransform rect = recTransform;
        Tweens.Kill(rect);
        Tweens.To(() => rect.SizeDelta.X, w => rect.SizeDelta = new Vector2(w, rect.SizeDelta.Y), width, WidthTime).SetTarget(rect);
    }
}
