/*
 * Fills one stage card with texts and pictures, then switches its state panels and plays the
 * matching clip. MapScreenBuilder assigns the child objects and both clips to the fields;
 * InitConstant then writes the content and registers the clips by name, and InitStateComplete
 * picks the state. InitConstant has to come first, because Play skips a clip that is not
 * registered yet.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Progression;

/// <summary>One stage card of the campaign map: the zone's picture, the boss, its score, the rewards and the state.</summary>
public sealed class MapElement : Component
{
    public const string stringAnimStageComplete = "Map_element_stage_complete";
    public const string stringAnimUnlockNewStage = "Map_element_unlock_new_stage";

    /// <summary>One zone picture per zone value; exactly the card's zone shows.</summary>
    public GameObject?[] skeletonMap = Array.Empty<GameObject?>();
    public Image? imgBossAvatar;
    public Text? txtBossName;
    public Text? txtRepGot;
    public Text? txtCoinReward;
    public Text? txtGemReward;
    public Text? txtMapName;
    public GameObject? objPlayedPanel;
    public GameObject? objUnlockPanel;
    /// <summary>
    /// Despite its name, it marks a beaten stage: the builder puts a tick here and a star in
    /// objUnlockPanel, both inside objPlayedPanel.
    /// </summary>
    public GameObject? objLockPanel;
    public ClipAnimation? animations;
    public AnimationClip? animationClipStageComplete;
    public AnimationClip? animationClipUnlockNewStages;

    /// <summary>The last clip asked for, kept for the screen's own checks.</summary>
    public string? lastClip;

    /// <summary>
    /// The first argument selects the zone picture, not the boss portrait: 2 shows skeletonMap[2]
    /// and hides the others, and an index outside the array hides them all.
    /// </summary>
    public void InitConstant(int indexAvatar, Sprite? bossAvatar, string bossName, string mapName, string amountRep, string amountCoin, string amountGem)
    {
        for (int i = 0; i < skeletonMap.Length; i++)
        {
            skeletonMap[i]?.SetActive(i == indexAvatar);
        }

        if (imgBossAvatar != null)
        {
            imgBossAvatar.Sprite = bossAvatar;
        }

        SetText(txtBossName, bossName);
        SetText(txtMapName, mapName);
        SetText(txtRepGot, amountRep);
        SetText(txtCoinReward, amountCoin);
        SetText(txtGemReward, amountGem);
        if (animations != null)
        {
            if (animationClipStageComplete != null)
            {
                animations.AddClip(stringAnimStageComplete, animationClipStageComplete);
            }

            if (animationClipUnlockNewStages != null)
            {
                animations.AddClip(stringAnimUnlockNewStage, animationClipUnlockNewStages);
            }
        }
    }

    /// <summary>
    /// With isPlayed false the parent panel hides star and tick alike, leaving the padlock. With
    /// both flags true both clips are requested in turn, so lastClip ends as the stage-complete
    /// one.
    /// </summary>
    public void InitStateComplete(bool isPlayed, bool isComplete)
    {
        objPlayedPanel?.SetActive(isPlayed);
        objUnlockPanel?.SetActive(!isComplete);
        objLockPanel?.SetActive(isComplete);
        if (isPlayed)
        {
            SetUnlockAnim();
        }

        if (isComplete)
        {
            SetCompleteAnim();
        }
    }

    public void SetUnlockAnim() => Play(stringAnimUnlockNewStage);

    public void SetCompleteAnim() => Play(stringAnimStageComplete);

    /// <summary>
    /// Without the label, the card's own position serves as the point.
    /// </summary>
    public Vector3 GetPositionCoin() => txtCoinReward?.Transform.Position ?? Transform.Position;

    public Vector3 GetPositionGem() => txtGemReward?.Transform.Position ?? Transform.Position;

    private void Play(string clip)
    {
        lastClip = clip;
        // An inactive card plays nothing, yet lastClip still records the request.
        if (animations != null && animations.HasClip(clip) && animations.IsActiveAndEnabled)
        {
            animations.Play(clip);
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null)
        {
            text.Content = value;
        }
    }
}
