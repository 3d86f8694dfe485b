using Engine.Diagnostics;
using Engine.Rendering;
using Game.Core;
using Game.Data;
using Game.Menu;

namespace Game.Progression;

/// <summary>
/// The campaign map screen. Each time it opens after a run that beat its boss it pays that stage's coins and gems,
/// moves the player to the next stage with a fresh rival list and animates the change; the pending win is cleared at
/// once, so the reward is paid once. The cards show the lock state of the stage before the reward.
/// </summary>
public sealed class MapController : AbsExtraScreenController
{
    public const int IconsPerReward = 3;

    public MapViewer? mapViewer;
    public List<LevelBossData?> listMapsData = new();

    public MapController() => indexExtraUI = (int)IndexExtraUIObject.MAP;

    public override void InitConstant()
    {
        base.InitConstant();
        listMapsData = dataController?.dataInput?.listLevelBoss ?? new List<LevelBossData?>();
        if (mapViewer != null)
        {
            mapViewer.InitConstant(listMapsData, dataController?.dataResource?.listAvatarBoss ?? Array.Empty<string>());
            mapViewer.UpdateStateLockMap(dataController?.UserProfile?.dataPlayer.levelBoss ?? 0);
        }

        InitState();
    }

    public override void InitState()
    {
        base.InitState();
        ResultCollection r = ResultCollection.Instance;
        UserProfileController? profile = dataController?.UserProfile;
        if (!r.hasDefeatedBoss || profile == null)
        {
            return;
        }

        r.hasDefeatedBoss = false;

        // The reward, the next stage and its rival list commit together: a reward on disk is never waiting to be paid again.
        using Engine.Storage.AtomicScope advance = Engine.Storage.Prefs.Atomic();
        int s = profile.dataPlayer.levelBoss;
        LevelBossData? stage = s >= 0 && s < listMapsData.Count ? listMapsData[s] : null;
        if (stage == null)
        {
            Log.Error("MapController: a boss win on stage " + s + ", which the map does not have; nothing paid");
            return;
        }

        profile.UpdateCoin(stage.coinReward);
        Fly(TypeGift.COIN, mapViewer?.GetCoinTransIndex(s));
        profile.UpdateDiamond(stage.gemReward);
        Fly(TypeGift.DIAMOND, mapViewer?.GetGemTransIndex(s));

        // The last stage has no next one to move to: its reward is paid and the player stays.
        if (s + 1 >= listMapsData.Count)
        {
            Log.Warning("MapController: a boss win on the last stage " + s + "; there is no next stage to move to");
            return;
        }

        profile.UpdateLevelBoss();
        RivalManager.Instance.RandomRival();
        mapViewer?.UpdateNewLevelBoss(s + 1);
        EventMainMenuManager.instance?.OnNewMapUpdate();
        if (!MainMenuTutorialManager.IsFirstTimeTutorial)
        {
            dataController?.rateController?.Show();
        }
    }

    private void Fly(TypeGift kind, System.Numerics.Vector3? from)
    {
        DataResource? art = dataController?.dataResource;
        Engine.Core.Transform? target = EventGlobalManager.Instance.OnGetRewardTransform(kind);
        int index = (int)kind;
        if (art == null || target == null || from == null || index < 0 || index >= art.listIconReward.Length)
        {
            return;
        }

        dataController?.SpawnCurrency(Sprites.Get(art.listIconReward[index]), null, from.Value, target.Position, IconsPerReward);
    }
}
