using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;
using Game.Progression;

namespace Game.Run.Flow;

/// <summary>
/// The results screen's statistics page: rep, distance, damage and bonus, then the boss card or the mascot's line,
/// then, while the piggy bank collects, a slide to its block. Next closes the screen (after the piggy page, if shown).
/// </summary>
public sealed class AnalyticController : Component
{
    public const float PiggySlideTo = 720f;
    public const float PiggySlideSeconds = 0.3f;

    public AnalyticView? analyticViewer;
    public PiggyEndGameAnalyticController? piggyEndGameController;
    public int currentShowAnalytic;
    public GameOverController? gameOverController;

    public void InitConstant(GameOverController controller)
    {
        gameOverController = controller;
        currentShowAnalytic = 0;
        analyticViewer?.InitConstant(this);
    }

    public void ShowUpData(string rep, string distance, string damage, string bonus) => analyticViewer?.ShowUpData(rep, distance, damage, bonus);

    public void ShowUpBossData(Sprite? sprBoss, string score, bool isKillBoss) => analyticViewer?.ShowBoss(sprBoss, score, isKillBoss);

    /// <summary>Shows or hides the boss card; without one the page moves on at once, as a press of next.</summary>
    public void SetStateBoss(bool isHasBoss)
    {
        analyticViewer?.objBossPanel?.SetActive(isHasBoss);
        if (!isHasBoss)
        {
            OnClickProcess();
        }
    }

    public void SetMascotState(bool isActive) => analyticViewer?.objMascotPanel?.SetActive(isActive);

    public void SetMascotContentTalk(string talk)
    {
        if (analyticViewer?.txtMascotTalk != null)
        {
            analyticViewer.txtMascotTalk.Content = talk;
        }
    }

    public void OnClickProcess()
    {
        if (currentShowAnalytic == 0 && PiggyController.Instance.GetStatePiggy() == StatePiggy.PiggyCollectPercent)
        {
            ChangeContents(0);
            currentShowAnalytic = 1;
            return;
        }

        currentShowAnalytic = 0;
        gameOverController?.SetActivePanel(false);
    }

    /// <summary>Slides the content sideways to the piggy block, which then animates to the bank's current fill.</summary>
    public void ChangeContents(int index)
    {
        var content = analyticViewer?.contentAnalytics;
        if (analyticViewer != null)
        {
            Tweens.Kill(analyticViewer);
        }

        piggyEndGameController?.InitFirst();
        if (content == null)
        {
            piggyEndGameController?.Init();
            return;
        }

        float from = content.OffsetMax.X;
        Tweens.To(() => from, value =>
            {
                from = value;
                content.Transform.LocalPosition = new Vector3(value, content.Transform.LocalPosition.Y, 0f);
            }, PiggySlideTo, PiggySlideSeconds)
            .OnComplete(() => piggyEndGameController?.Init());
    }
}
