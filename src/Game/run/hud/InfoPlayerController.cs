/*
 * Carries player events from the run's event bus to the InfoPlayerViewer found by GetComponent.
 * InitConstant must run first: it finds the viewer, sets the avatar and subscribes the handlers.
 * Each handler then turns its event into one viewer call, or does nothing when the viewer is null.
 */
using Game.Data;

namespace Game.Run.Hud;

/// <summary>The player panel: HP (filling over a real second), armour (at once), the run's coins, gems and score.</summary>
public sealed class InfoPlayerController : AbsSceneGamePlayController
{
    public const float TIME_FILL_HP_BAR = 1.0f;

    public InfoPlayerViewer? viewer;

    public override void InitConstant()
    {
        base.InitConstant();
        viewer = GetComponent<InfoPlayerViewer>();
        DataResource? art = dataController?.dataResource;
        UserProfileController? profile = RunData.Profile;
        if (art != null && profile != null)
        {
            viewer?.SetAvatar(art.GetAvatarRival(profile.dataPlayer.avatarIndex));
        }

        EventGamePlayManager? bus = Bus;
        if (bus == null)
        {
            return;
        }

        bus.OnPlayerHPChange += OnHpChange;
        bus.OnPlayerAmorChange += OnAmorChange;
        bus.OnCrashChange += OnCrashChange;
        bus.OnScoreChange += OnScoreChange;
        bus.OnGemChange += OnGemChange;
    }

    /// <summary>
    /// The event passes the maximum first but Fill takes the current value first, so the arguments
    /// swap: (200, 50) becomes Fill(50, 200), a quarter-full bar.
    /// </summary>
    public void OnHpChange(float hpMax, float hpCurrent) => viewer?.FillHp(HudMath.Fill(hpCurrent, hpMax), TIME_FILL_HP_BAR);

    public void OnAmorChange(float amorMax, float amorCurrent) => viewer?.SetAmor(HudMath.Fill(amorCurrent, amorMax));

    public void OnCrashChange(int coin) => viewer?.SetCoin(coin);

    public void OnScoreChange(int score) => viewer?.SetScore(score);

    public void OnGemChange(int gem) => viewer?.SetGem(gem);
}
