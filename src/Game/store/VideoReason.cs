/*
 * Reasons for showing a video; TelvorRewardAds.Show passes on the member's name, so renaming one
 * changes that text.
 */
namespace Game.Store;

public enum VideoReason
{
    BOOST = 0,
    RESPAWN = 1,
    GET_REWARD = 2,
}
