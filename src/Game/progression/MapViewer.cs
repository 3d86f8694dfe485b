using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Game.Core;
using Game.Data;

namespace Game.Progression;

/// <summary>
/// The campaign map's view: one card per stage but the last (whose place the coming-soon object takes), read from the
/// bottom (stage 0) up, a vertical scroll position over them, and the stage-change animation during which the back
/// key cannot close the screen.
/// </summary>
public sealed class MapViewer : Component
{
    public const float CompleteSeconds = 1.5f;
    public const float ScrollSeconds = 0.5f;
    public const float UnlockSeconds = 0.5f;
    public const float TutorialDelay = 0.9f;

    /// <summary>The scrolled content, a column that grows with the cards inside the view that clips it.</summary>
    public RectTransform? scroller;
    public Transform? parentElement;

    /// <summary>Builds one card.</summary>
    public Func<MapElement>? mapElement;
    public BackObj? backObj;
    public Button? btnClickTut;
    public GameObject? objTut;
    public Button? btnBack;
    public GameObject? objComingSoon;
    public readonly List<MapElement> listMapElements = new();

    private float _scroll;

    /// <summary>0 shows the bottom (stage 0), 1 the top.</summary>
    public float VerticalPosition
    {
        get => _scroll;
        set
        {
            _scroll = Math.Clamp(value, 0f, 1f);
            if (scroller != null)
            {
                scroller.AnchoredPosition = new Vector2(scroller.AnchoredPosition.X, -_scroll * Travel(scroller));
            }
        }
    }

    public void InitConstant(List<LevelBossData?> listData, string[] listAvatarBoss)
    {
        for (int i = 0; i < listData.Count - 1; i++)
        {
            LevelBossData? data = listData[i];
            if (data == null || mapElement == null)
            {
                continue;
            }

            MapElement card = mapElement();
            card.Transform.SetParent(parentElement ?? Transform, false);
            card.Transform.SetAsFirstSibling();

            int stored = PlayerPrefManager.GetScoreBoss(i);
            card.InitConstant(
                (int)data.typeZone,
                Avatar(listAvatarBoss, data.idSpriteBoss),
                data.nameBoss,
                data.nameMaps,
                Text(stored != -1 ? stored : data.bossScore),
                Text(data.coinReward),
                Text(data.gemReward));
            listMapElements.Add(card);
        }

        objComingSoon?.Transform.SetAsFirstSibling();
        if (scroller != null)
        {
            Layout.Arrange(scroller.Transform);
        }
    }

    public void UpdateStateLockMap(int currentLevelBoss)
    {
        for (int i = 0; i < listMapElements.Count; i++)
        {
            listMapElements[i].InitStateComplete(currentLevelBoss >= i, i < currentLevelBoss);
        }

        VerticalPosition = listMapElements.Count > 1 ? currentLevelBoss / (float)(listMapElements.Count - 1) : 0f;
        objComingSoon?.SetActive(currentLevelBoss == listMapElements.Count);
    }

    public void UpdateNewLevelBoss(int newMap) => StartRoutine(IUpdateNewLevelBoss(newMap));

    public Vector3 GetCoinTransIndex(int index) => index >= 0 && index < listMapElements.Count ? listMapElements[index].GetPositionCoin() : Transform.Position;

    public Vector3 GetGemTransIndex(int index) => index >= 0 && index < listMapElements.Count ? listMapElements[index].GetPositionGem() : Transform.Position;

    /// <summary>The first-time tutorial's boss step: the map's own button starts the run.</summary>
    public void OpenTut() => StartRoutine(I_OpenTut());

    public void OnClickTut()
    {
        btnClickTut?.OnClick.RemoveListener(OnClickTut);
        AudioAssistant.Shot(StringHelper.SOUND_START);
        DataController.instance?.GoToNextScene();
    }

    private IEnumerator IUpdateNewLevelBoss(int n)
    {
        AudioAssistant.Shot(StringHelper.STAGE_CLEAR_UI);
        SetAllowBack(false);
        if (n - 1 >= 0 && n - 1 < listMapElements.Count)
        {
            // The beaten card shows its done state from here on, not only its completion clip.
            listMapElements[n - 1].InitStateComplete(true, true);
        }

        yield return Yielders.Get(CompleteSeconds);
        if (n < listMapElements.Count)
        {
            float to = listMapElements.Count > 1 ? n / (float)(listMapElements.Count - 1) : 0f;
            Tweens.To(() => VerticalPosition, v => VerticalPosition = v, to, ScrollSeconds);
            listMapElements[n].InitStateComplete(true, false);
            yield return Yielders.Get(UnlockSeconds);
            AudioAssistant.Shot(StringHelper.NEW_MISSION);
            listMapElements[n].SetUnlockAnim();
        }
        else
        {
            AudioAssistant.Shot(StringHelper.NEW_MISSION);
            objComingSoon?.SetActive(true);
        }

        SetAllowBack(true);
    }

    private IEnumerator I_OpenTut()
    {
        SetAllowBack(false);
        if (btnBack != null)
        {
            btnBack.Interactable = false;
        }

        btnClickTut?.OnClick.RemoveListener(OnClickTut);
        btnClickTut?.OnClick.AddListener(OnClickTut);
        btnClickTut?.GameObject.SetActive(true);
        yield return Yielders.Get(TutorialDelay);
        objTut?.SetActive(true);
        AudioAssistant.Shot(StringHelper.TUT_BOSS_SHOW);
        MapTutorialStep.Advance();
    }

    private void SetAllowBack(bool allow)
    {
        if (backObj != null)
        {
            backObj.allowBack = allow;
        }
    }

    /// <summary>How far the content can move: what of it the view cannot show at once (its top card is the coming-soon one).</summary>
    private static float Travel(RectTransform content)
    {
        RectTransform? view = content.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        float shown = view?.GetScreenRect().Height ?? 0f;
        return Math.Max(0f, content.SizeDelta.Y - shown);
    }

    private static Sprite? Avatar(string[] avatars, int index) => index >= 0 && index < avatars.Length ? Sprites.Get(avatars[index]) : null;

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
