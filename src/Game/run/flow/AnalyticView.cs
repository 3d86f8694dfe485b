/*
 * Fills the statistics page of the results screen and times its reveal. AnalyticController passes
 * in finished strings and the boss portrait, and switches the boss and mascot panels itself
 * through the fields here. The figures and the boss stamp run as separate routines, so neither
 * waits for the other.
 */
using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.Run.Flow;

/// <summary>The widgets of the results screen's statistics page: four figures, the boss card or the mascot, and next.</summary>
public sealed class AnalyticView : Component
{
    public const float StepSeconds = 0.5f;

    public Text? txtRep;
    public Text? txtDistance;
    public Text? txtDamage;
    public Text? txtBonus;
    public Image? imgAvatar;
    public Text? txtScoreNeed;
    public GameObject? objComplete;
    public GameObject? objX;
    public GameObject? objBossPanel;
    public GameObject? objMascotPanel;
    public Text? txtMascotTalk;
    public Button? btnProcess;
    public RectTransform? contentAnalytics;

    public void InitConstant(AnalyticController controller)
    {
        // Cleared first so that a repeated set-up leaves one handler; with two, a single press
        // could open the piggy page and close the screen at once.
        btnProcess?.OnClick.RemoveAllListeners();
        btnProcess?.OnClick.AddListener(controller.OnClickProcess);
    }

    public void ShowUpData(string rep, string distance, string damage, string bonus) => StartRoutine(TypeFigures(rep, distance, damage, bonus));

    public void ShowBoss(Sprite? avatar, string score, bool isKillBoss)
    {
        if (imgAvatar != null)
        {
            imgAvatar.Sprite = avatar;
            // Undoes the grey that StampBoss leaves on the portrait.
            imgAvatar.Material = Material.Normal;
        }

        if (txtScoreNeed != null)
        {
            txtScoreNeed.Content = score;
        }

        objX?.SetActive(false);
        objComplete?.SetActive(false);
        if (isKillBoss)
        {
            StartRoutine(StampBoss());
        }
    }

    /// <summary>
    /// Starts the figures at 0, 0.5, 1 and 1.5 seconds, without waiting after the last.
    /// </summary>
    private IEnumerator TypeFigures(string rep, string distance, string damage, string bonus)
    {
        ProgessEndGameView.Type(txtRep, rep);
        yield return Yielders.Get(StepSeconds);
        ProgessEndGameView.Type(txtDistance, distance);
        yield return Yielders.Get(StepSeconds);
        ProgessEndGameView.Type(txtDamage, damage);
        yield return Yielders.Get(StepSeconds);
        ProgessEndGameView.Type(txtBonus, bonus);
    }

    private IEnumerator StampBoss()
    {
        // Keeps the portrait in colour for half a second before it is marked as beaten.
        yield return Yielders.Get(StepSeconds);
        if (imgAvatar != null)
        {
            imgAvatar.Material = Material.GreyScale;
        }

        objX?.SetActive(true);
        objComplete?.SetActive(true);
        AudioAssistant.Shot(StringHelper.STAGE_CLEAR_VOICE);
    }
}
