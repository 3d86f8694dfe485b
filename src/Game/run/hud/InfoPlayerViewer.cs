/*
 * Writes values handed in by InfoPlayerController to the panel's widgets. Bars take a ready fill
 * fraction, with HP tweened through HudMath and armour set directly, while the counters take raw
 * integers. A null widget is skipped, so a partly built panel still works.
 */
using System.Text;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Game.Core;

namespace Game.Run.Hud;

/// <summary>The widgets of the player panel: HP and armour bars, score, coins, gems and the avatar.</summary>
public sealed class InfoPlayerViewer : Component
{
    public Image? iHP;
    public Image? iAmor;
    public Text? txtScore;
    public Text? txtCoin;
    public Text? txtDiamond;
    public Image? iAvatar;

    /// <summary>The gem counter; hidden until the run's first gem.</summary>
    public GameObject? pnDiamond;

    private readonly StringBuilder _coin = new(8);

    public void SetAvatar(Sprite sprite) => HudMath.SetSprite(iAvatar, sprite);

    public void FillHp(float fill, float time) => HudMath.TweenFill(iHP, fill, time);

    public void SetAmor(float fill)
    {
        if (iAmor != null)
        {
            // A tween still running on this bar would overwrite the fill assigned below, so it is
            // stopped first.
            Tweens.Kill(iAmor);
            iAmor.FillAmount = fill;
        }
    }

    public void SetCoin(int coin)
    {
        if (txtCoin != null)
        {
            txtCoin.SetContent(Utils.RoundBigNumber(_coin, coin));
        }
    }

    public void SetScore(int score)
    {
        if (txtScore != null)
        {
            txtScore.SetNumber(score);
        }
    }

    public void SetGem(int gem)
    {
        // Only a positive count reveals the counter; a later zero changes the number but leaves it
        // showing.
        if (gem > 0 && pnDiamond != null && !pnDiamond.ActiveSelf)
        {
            pnDiamond.SetActive(true);
        }

        if (txtDiamond != null)
        {
            txtDiamond.SetNumber(gem);
        }
    }
}
