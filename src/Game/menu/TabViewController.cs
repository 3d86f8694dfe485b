/*
 * Turns clicks, page swipes and shop requests into one selected tab, with ChangeTab as the single
 * place where a selection takes effect. UISceneMenuController calls InitConstant, which sizes and
 * makes the buttons, subscribes to the notifiers, the scroller and the hub, and then selects the
 * lobby. Later requests go through OnChooseElementFromSelection to the scroller, whose PageChanged
 * event comes back to ChangeTab; without a scroller ChangeTab is called directly. isInit separates
 * the silent first selection from later ones, which animate, sound and reach the hub.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Game.Core;

namespace Game.Menu;

/// <summary>
/// The menu's bottom bar: five tab buttons over the page scroller of the five tab screens (lab 0, crew 1, lobby 2,
/// ranking 3, shop 4). A cursor with its own icon and label stands over the chosen button, which widens. Every
/// selection once the bar is set up plays the tab's sound and is announced on the menu hub; going to the shop turns
/// to the shop page.
/// </summary>
public sealed class TabViewController : Component
{
    /// <summary>
    /// The root's currentIndexScreen also starts at LobbyTab, and the first selection is not
    /// announced on the hub, so the two starting values must stay equal.
    /// </summary>
    public const int defaultCusor = UISceneMenuController.LobbyTab;
    public const float CursorMoveTime = 0.1f;

    /// <summary>
    /// Read by tab index, so the order must follow LabTab to ShopTab, as in TabSounds and both
    /// sprite arrays.
    /// </summary>
    public static readonly string[] keyLocalizationNameLab =
    {
        nameof(KeyLocalizationConfig.main_lb_lab),
        nameof(KeyLocalizationConfig.main_lb_crew),
        nameof(KeyLocalizationConfig.main_lb_garage),
        nameof(KeyLocalizationConfig.main_lb_ranking),
        nameof(KeyLocalizationConfig.main_lb_shop),
    };

    private static readonly string[] TabSounds =
    {
        StringHelper.SOUND_UI_TAB_MAIN_LAB,
        StringHelper.SOUND_UI_TAB_MAIN_DRONE,
        StringHelper.SOUND_UI_TAB_MAIN_CAR,
        StringHelper.SOUND_UI_TAB_MAIN_RANK,
        StringHelper.SOUND_UI_TAB_MAIN_SHOP,
    };

    public Template? btnElement;
    public readonly List<TabViewButtonElement> listElement = new();
    public RectTransform? tabParent;
    public HorizontalPageScroller? horizontalScroll;
    public RectTransform? transCusor;
    public Image? imgAimCusor;
    public Text? txtAimCusor;
    public Sprite?[] listSpriteMenu = new Sprite?[5];
    public Sprite?[] listSpriteMenuSelected = new Sprite?[5];
    public CrewNotify? crewNotify;
    public LabNotify? labNotify;
    public UISceneMenuController? controller;
    public bool isInit;
    public int currentIndexChooser;

    private Action<int>? _onPageChanged;
    private EventMainMenuManager? _hub;

    public void InitConstant(UISceneMenuController root)
    {
        controller = root;
        float barWidth = tabParent != null ? tabParent.GetScreenRect().Width : Screen.Width;
        // Four unchosen buttons and one of 1.5 widths make 5.5 shares: a bar of 1100 gives 200
        // each and 300 for the chosen one. It must be set before Init, because the buttons copy
        // their widths from it.
        TabViewButtonElement.defaultWidthValue = barWidth / 5.5f;
        currentIndexChooser = 0;
        Init(listSpriteMenu);

        DataController? data = DataController.instance;
        if (crewNotify != null && data != null)
        {
            // Subscribed before the notifier's Init, so that a count raised during it reaches the
            // badge; the buttons exist by now for the same reason.
            crewNotify.OnChangeStateNotify += CrewNotifyChange;
            crewNotify.Init(data);
        }

        if (labNotify != null && data != null)
        {
            labNotify.OnChangeStateNotify += LabNotifyChange;
            labNotify.Init(data);
        }

        if (horizontalScroll != null)
        {
            // The handler is attached before the first ChangePage below, since it is the
            // page-changed event that selects the starting tab.
            _onPageChanged = ChangeTab;
            horizontalScroll.PageChanged += _onPageChanged;
        }

        _hub = EventMainMenuManager.instance;
        if (_hub != null)
        {
            _hub.delegateGoToShop += GoToShop;
        }

        if (horizontalScroll != null)
        {
            horizontalScroll.ChangePage(defaultCusor, animate: false);
        }
        else
        {
            ChangeTab(defaultCusor);
        }

        // ChangeTab returns before its sound while isInit is false, so the lobby's sound is played
        // here; isInit is set last to keep that first selection silent.
        AudioAssistant.Shot(StringHelper.SOUND_UI_TAB_MAIN_CAR);
        isInit = true;
    }

    /// <summary>
    /// Without a button template the list stays empty, which is why the lookups by tab number check
    /// Count first.
    /// </summary>
    public void Init(Sprite?[] icons)
    {
        for (int i = 0; i < icons.Length; i++)
        {
            if (btnElement == null)
            {
                break;
            }

            GameObject made = btnElement.Instantiate(tabParent?.Transform);
            TabViewButtonElement? element = made.GetComponent<TabViewButtonElement>();
            if (element == null)
            {
                continue;
            }

            element.InitConstant(i, icons[i], this);
            listElement.Add(element);
        }
    }

    /// <summary>The page scroller's page-changed handler.</summary>
    public void ChangeTab(int index)
    {
        for (int i = 0; i < listElement.Count; i++)
        {
            if (i == index)
            {
                listElement[i].Choose();
            }
            else
            {
                listElement[i].UnChoose();
            }
        }

        // During set-up the cursor is put in place at once, with no slide, punch, sound or hub
        // event.
        if (!isInit)
        {
            SetCursorLook(index);
            currentIndexChooser = index;
            PlaceCursor(index, animate: false);
            return;
        }

        // Choosing the current tab again needs no new look or slide, but the punch, the sound and
        // the hub event below still run.
        if (index != currentIndexChooser)
        {
            SetCursorLook(index);
            PlaceCursor(index, animate: true);
        }

        if (transCusor != null)
        {
            // Finishes a punch still running and restores the scale, so that quick repeated
            // choices don't build on a half-scaled cursor. The slide has the RectTransform as its
            // target, the punch its Transform.
            Tweens.Kill(transCusor.Transform, complete: true);
            transCusor.Transform.LocalScale = Vector3.One;
            transCusor.Transform.TweenPunchScale(new Vector3(0.15f), 0.25f).SetTarget(transCusor.Transform);
        }

        // Updated after the comparison above and before the hub event, so listeners already see
        // the new tab.
        currentIndexChooser = index;
        if (index >= 0 && index < TabSounds.Length)
        {
            AudioAssistant.Shot(TabSounds[index]);
        }

        EventMainMenuManager.instance?.OnChangeTabIndex(index);
    }

    /// <summary>A tab button's click: the scroller turns to that page and its page-changed event selects it.</summary>
    public void OnChooseElementFromSelection(int index)
    {
        if (horizontalScroll != null)
        {
            horizontalScroll.ChangePage(index);
        }
        else
        {
            ChangeTab(index);
        }
    }

    /// <summary>
    /// The root adds its own handler to the same hub delegate earlier in its Init, so the open
    /// screens are closed before the page turns.
    /// </summary>
    public void GoToShop() => OnChooseElementFromSelection(UISceneMenuController.ShopTab);

    public void GoToLobby() => OnChooseElementFromSelection(UISceneMenuController.LobbyTab);

    /// <summary>
    /// Called by the root once the last pop-up after a run has closed; the notice ends when the
    /// shop tab is chosen.
    /// </summary>
    public void ShowMascotShop()
    {
        if (listElement.Count > UISceneMenuController.ShopTab)
        {
            listElement[UISceneMenuController.ShopTab].ShowMascot();
        }
    }

    /// <summary>
    /// Null when the crew button was not made, so callers must check.
    /// </summary>
    public Button? GetButtonCrew() => listElement.Count > UISceneMenuController.CrewTab ? listElement[UISceneMenuController.CrewTab].btnClicker : null;

    public void CrewNotifyChange(int count)
    {
        if (listElement.Count > UISceneMenuController.CrewTab)
        {
            listElement[UISceneMenuController.CrewTab].SetNotify(count);
        }
    }

    public void LabNotifyChange(int count)
    {
        if (listElement.Count > UISceneMenuController.LabTab)
        {
            listElement[UISceneMenuController.LabTab].SetNotify(count);
        }
    }

    /// <summary>
    /// Uses the stored hub, so the handler leaves the hub it was added to even if the static
    /// instance has changed since.
    /// </summary>
    protected override void OnDestroy()
    {
        if (horizontalScroll != null && _onPageChanged != null)
        {
            horizontalScroll.PageChanged -= _onPageChanged;
        }

        if (_hub != null)
        {
            _hub.delegateGoToShop -= GoToShop;
        }
    }

    /// <summary>
    /// An index outside the arrays leaves the cursor's previous icon and label in place.
    /// </summary>
    private void SetCursorLook(int index)
    {
        if (imgAimCusor != null && index >= 0 && index < listSpriteMenuSelected.Length)
        {
            imgAimCusor.Sprite = listSpriteMenuSelected[index];
        }

        if (txtAimCusor != null && index >= 0 && index < keyLocalizationNameLab.Length)
        {
            txtAimCusor.Content = Localization.Get(keyLocalizationNameLab[index]);
        }
    }

    /// <summary>Moves the cursor to where the chosen button ends up once the widths have settled.</summary>
    private void PlaceCursor(int index, bool animate)
    {
        if (transCusor == null)
        {
            return;
        }

        float w = TabViewButtonElement.defaultWidthValue;
        // The buttons to the left take one width each, and the middle of the chosen one lies half
        // of 1.5 widths further. With w at 200, tab 2 gives 400 + 150 = 550, the middle of a bar
        // of 1100.
        float x = (index * w) + (0.75f * w);
        RectTransform cursor = transCusor;
        // Needed for the direct placement too, since a slide still running would overwrite the new
        // position.
        Tweens.Kill(cursor);
        if (!animate)
        {
            cursor.AnchoredPosition = new Vector2(x, cursor.AnchoredPosition.Y);
            return;
        }

        Tweens.To(() => cursor.AnchoredPosition.X, v => cursor.AnchoredPosition = new Vector2(v, cursor.AnchoredPosition.Y), x, CursorMoveTime)
            .SetTarget(cursor);
    }
}
