using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Routines;
using Game.Core;
using Game.Data;
using Game.Menu;
using Game.Progression;
using Game.Store;

namespace Game.Run.Flow;

/// <summary>
/// The results screen the menu opens after a run: it applies the run to the profile (the boss's ranking score when
/// the boss was met but not beaten, the stage's rep, the best rep, the coins and gems not credited yet, the rival list,
/// and the experience with a bonus per rival passed, in steps that stop at each level) and shows the progress page,
/// then the statistics page. With no experience to credit, the ring still shows the level's current fill for as long
/// as a step would; the passed rivals are crossed out while the progress page is up and stop when it goes. The menu
/// scene is loaded afresh after each run, so each result gets a new screen; the
/// screen takes the record's result flag as it starts, so a later screen over the same record (a menu reloaded with
/// no run between) finds nothing to credit and closes.
/// </summary>
public sealed class GameOverController : AbsExtraScreenController
{
    public const string formatDistance = "{0}";
    public const float StepSeconds = 2f;
    public const float PauseBeforeStatistics = 1f;
    public const float RivalSeconds = 0.5f;
    public const int IconsPerRival = 3;

    /// <summary>The reward icon that flies for a passed rival.</summary>
    public const int RivalIconIndex = 3;

    public ProgessEndGameCotroller? ProcessPanel;
    public AnalyticController? analyticPanel;
    public Transform? targetTransformCurrency;
    public Transform? avatarRivalTransf;

    /// <summary>Experience still to be credited, the step waiting its turn excluded.</summary>
    public int resultExp;
    public bool isDoneShow;
    public Routine? coExpCircle;
    public Routine? coKillRival;

    /// <summary>The experience of the step shown but not credited yet; a skip credits it with the rest.</summary>
    private int _stepWaiting;

    /// <summary>
    /// The run's credit is one operation on the store, from the best score to the last experience step: a process
    /// ended in between finds the profile as it was before the results, never with half of them.
    /// </summary>
    private Engine.Storage.AtomicScope? _credit;

    public GameOverController() => indexExtraUI = (int)IndexExtraUIObject.GAME_OVER;

    public override void InitConstant()
    {
        base.InitConstant();
        StartRoutine(IShowUpEndGame());
        analyticPanel?.InitConstant(this);
    }

    public void SkipProcess()
    {
        if (isDoneShow)
        {
            return;
        }

        StopRoutine(coExpCircle);
        coExpCircle = null;
        UserProfileController? profile = Profile;
        int rest = resultExp + _stepWaiting;
        resultExp = 0;
        _stepWaiting = 0;
        if (profile != null && rest > 0)
        {
            profile.UpdateExp(rest);
        }

        int p = PercentOfLevel(profile?.dataPlayer.exp ?? 0, RequiredExp());
        ProcessPanel?.ShowProcessLevel(p, p);
        StopRoutine(coKillRival);
        coKillRival = null;
        isDoneShow = true;
        EndCredit();
    }

    private void EndCredit()
    {
        _credit?.Dispose();
        _credit = null;
    }

    /// <summary>A screen taken down before its credit finished credits the rest at once, so the run is never half paid.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (_credit != null && !isDoneShow)
        {
            int rest = resultExp + _stepWaiting;
            resultExp = 0;
            _stepWaiting = 0;
            if (rest > 0)
            {
                Profile?.UpdateExp(rest);
            }
        }

        EndCredit();
    }

    private UserProfileController? Profile => dataController?.UserProfile;

    private IEnumerator IShowUpEndGame()
    {
        resultExp = 0;
        _stepWaiting = 0;
        isDoneShow = false;
        ResultCollection r = ResultCollection.Instance;
        UserProfileController? profile = Profile;
        if (!r.isHasResult)
        {
            // The experience, the rep and the boss's score are kept in the record after crediting; only the flag
            // says they have not been applied yet.
            Log.Warning("GameOverController: no run result waiting to be credited; closing");
            SetActivePanel(false);
            yield break;
        }

        if (profile == null)
        {
            Log.Error("GameOverController: no profile to credit the run to; closing");
            SetActivePanel(false);
            yield break;
        }

        r.isHasResult = false;
        EndCredit();
        _credit = Engine.Storage.Prefs.Atomic();

        if (r.meetBoss && !r.hasDefeatedBoss)
        {
            RivalManager.Instance.IncreaseScoreBoss();
        }

        ShowPage(progress: true);
        profile.UpdateRepInOneLevel(r.rep);
        if (profile.dataPlayer.RepMax < r.rep && !MainMenuTutorialManager.IsTutorialRun)
        {
            profile.UpdateRepMax(r.rep);
        }

        ProcessPanel?.InitData(this, r.coin, r.gem);
        Analystics.LogEarnCoin(ReasonEarnCoin.ingame, r.coin);
        Analystics.LogEarnGem(ReasonEarnGem.ingame, r.gem);

        List<RivalData> passed = RivalSpawner.Instance.listRivalPass;
        resultExp = r.exp + (passed.Count * (profile.levelBossData?.expRivalPass ?? 0));
        ProcessPanel?.ActiveCanvasGroupRival(passed.Count > 0);

        StopRoutine(coExpCircle);
        StopRoutine(coKillRival);
        coExpCircle = StartRoutine(I_ShowExpCircle());
        coKillRival = StartRoutine(I_ShowRivalKill());
        yield return new WaitUntil(() => isDoneShow);
        EndCredit();

        yield return Yielders.Get(PauseBeforeStatistics);

        ShowPage(progress: false);
        analyticPanel?.ShowUpData(
            Decimal(r.rep), string.Format(CultureInfo.InvariantCulture, formatDistance, r.distance), Decimal(r.damage), Decimal(r.bonus));
        List<RivalData> rivals = profile.dataPlayer.listRivalData;
        RivalData? top = rivals.Count > 0 ? rivals[0] : null;
        if ((r.hasDefeatedBoss || !r.meetBoss) && top != null && top.IsBoss && !MainMenuTutorialManager.IsTutorialRun)
        {
            analyticPanel?.SetStateBoss(true);
            analyticPanel?.SetMascotState(false);
            analyticPanel?.ShowUpBossData(BossAvatar(top.IdSprite), Decimal(top.Score), r.hasDefeatedBoss);
        }
        else
        {
            // Moves on (and may close the screen) before the mascot is set; the rest of this step still runs.
            if (analyticPanel != null)
            {
                analyticPanel.SetStateBoss(false);
            }
            else
            {
                SetActivePanel(false);
            }

            analyticPanel?.SetMascotState(true);
            analyticPanel?.SetMascotContentTalk(StringHelper.GetRandomMascotTalkEndGame);
        }

        if (r.meetBoss)
        {
            dataController?.musicController?.EndBossFight();
        }
    }

    private IEnumerator I_ShowExpCircle()
    {
        ResultCollection.Instance.UpdateData();
        RivalSpawner.Instance.SaveRival();
        UserProfileController? profile = Profile;
        if (resultExp <= 0 && profile != null)
        {
            // Nothing to credit: the ring still shows how far through the level the player is, for as long as a step.
            int p = PercentOfLevel(profile.dataPlayer.exp, RequiredExp());
            ProcessPanel?.ShowProcessLevel(p, p);
            yield return Yielders.Get(StepSeconds);
        }

        while (true)
        {
            if (resultExp <= 0 || profile == null)
            {
                isDoneShow = true;
                yield break;
            }

            int need = RequiredExp();
            int cur = profile.dataPlayer.exp;
            int add;
            int target;
            if (need <= 0)
            {
                // The top level has no requirement to fill: the rest is credited in one step on a full ring.
                add = resultExp;
                resultExp = 0;
                target = 100;
            }
            else if (resultExp < need - cur)
            {
                add = resultExp;
                resultExp = 0;
                target = PercentOfLevel(cur + add, need);
            }
            else
            {
                // Never a negative step, even when a damaged profile already holds more than the level needs.
                add = Math.Max(0, need - cur);
                resultExp -= add;
                target = 100;
            }

            _stepWaiting = add;
            ProcessPanel?.ShowProcessLevel(PercentOfLevel(cur, need), target);
            yield return Yielders.Get(StepSeconds);
            _stepWaiting = 0;
            profile.UpdateExp(add);
        }
    }

    private IEnumerator I_ShowRivalKill()
    {
        List<RivalData> passed = RivalSpawner.Instance.listRivalPass;
        DataResource? art = dataController?.dataResource;
        for (int i = 0; i < passed.Count; i++)
        {
            RivalData rival = passed[i];
            ProcessPanel?.DoKillRival(art?.GetAvatarRival(rival.IdSprite), rival.Name);
            if (art != null && avatarRivalTransf != null && targetTransformCurrency != null && RivalIconIndex < art.listIconReward.Length)
            {
                dataController?.SpawnCurrency(
                    Sprites.Get(art.listIconReward[RivalIconIndex]), null, avatarRivalTransf.Position, targetTransformCurrency.Position, IconsPerRival);
            }

            yield return Yielders.Get(RivalSeconds);
        }
    }

    private void ShowPage(bool progress)
    {
        if (!progress)
        {
            // The rivals are crossed out on the progress page; once it has gone there is nothing to show them on.
            StopRoutine(coKillRival);
            coKillRival = null;
        }

        ProcessPanel?.GameObject.SetActive(progress);
        analyticPanel?.GameObject.SetActive(!progress);
    }

    private int RequiredExp() => dataController?.GetExpRequireToLevelUp() ?? 0;

    /// <summary>Whole percent of the level reached; a full ring where the level needs nothing (the top level).</summary>
    private static int PercentOfLevel(int exp, int need) => need <= 0 ? 100 : (int)Math.Clamp(exp * 100L / need, 0L, 100L);

    private Sprite? BossAvatar(int index)
    {
        string[]? avatars = dataController?.dataResource?.listAvatarBoss;
        if (avatars == null || index < 0 || index >= avatars.Length)
        {
            Log.Warning("GameOverController: no boss avatar " + index);
            return null;
        }

        return Sprites.Get(avatars[index]);
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
