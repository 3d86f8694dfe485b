using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Game.Core;

namespace Game.Run.Flow;

/// <summary>
/// The results screen's progress page: the run's coins and gems, the experience ring that fills step by step as the
/// owning screen credits the experience, and the rivals passed in the run crossed out one by one.
/// </summary>
public sealed class ProgessEndGameCotroller : Component
{
    public const string FormatPercent = "{0} %";
    public const string FormatDoubleCoin = "{0} x 2 = {1}";

    /// <summary>Degrees of the ring that 0 % and 100 % map to.</summary>
    public float minAngle;
    public float maxAngle = 360f;

    public ProgessEndGameView? progessEndGameView;
    public GameOverController? gameOverController;

    private Routine? _ring;

    public void InitData(GameOverController controller, int amountCash, int amountDiamond)
    {
        gameOverController = controller;
        ProgessEndGameView? view = progessEndGameView;
        if (view == null)
        {
            return;
        }

        view.InitConstant(this, DataController.instance);
        bool doubled = DataController.instance?.UserProfile?.dataPlayer.isBuyX2Coin ?? false;
        string cash = doubled
            ? string.Format(CultureInfo.InvariantCulture, FormatDoubleCoin, amountCash, 2L * amountCash)
            : amountCash.ToString(CultureInfo.InvariantCulture);
        view.SetCash(cash, doubled);
        view.SetDiamond(amountDiamond.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Types the percent and runs the ring from <paramref name="startPercent"/> two points a frame past <paramref name="percentExp"/>.</summary>
    public void ShowProcessLevel(int startPercent, int percentExp)
    {
        bool maxLevel = DataController.instance?.IsMaxLevel() ?? false;
        progessEndGameView?.SetPercent(string.Format(CultureInfo.InvariantCulture, FormatPercent, maxLevel ? "0" : percentExp.ToString(CultureInfo.InvariantCulture)));
        StopRoutine(_ring);
        _ring = StartRoutine(Ring(startPercent, percentExp));
    }

    /// <summary>The ring's share of a whole turn at <paramref name="percent"/>, between the two end angles.</summary>
    public float RingShare(float percent) => (minAngle / 360f) + (percent / 100f * ((maxAngle / 360f) - (minAngle / 360f)));

    public void PercentChange(float percent) => progessEndGameView?.SetRing(RingShare(percent));

    public void ActiveCanvasGroupRival(bool isActive) => progessEndGameView?.SetRivalAlpha(isActive ? 1f : 0f);

    public void DoKillRival(Sprite? avatar, string nameRival) => progessEndGameView?.DoKillRival(avatar, nameRival);

    public void OnCliclSkip() => gameOverController?.SkipProcess();

    private IEnumerator Ring(int startPercent, int percentExp)
    {
        int value = startPercent;
        while (value <= percentExp)
        {
            value += 2;
            PercentChange(value);
            yield return null;
        }
    }
}
