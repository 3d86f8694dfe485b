using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Game.Core;
using Game.Progression;

namespace Game.Run.Flow;

/// <summary>
/// The widgets of the results screen's progress page: coins and gems, the experience ring with its rider, the level,
/// the passed rival with its cross, and skip. It shows what its controller hands it and decides nothing.
/// </summary>
public sealed class ProgessEndGameView : Component
{
    public const float TypeSeconds = 0.5f;
    public const float FollowerRadius = 119f;

    public Image? fillPercent;
    public Transform? itemRunFollow;
    public Text? txtCash;
    public Text? txtDiamond;
    public Text? txtPercent;
    public SimpleDataUIShow? showLevel;
    public Image? imgRival;
    public Image? imgXmark;
    public Text? txtRivalName;
    public Transform? circleTrans;
    public CanvasGroup? canvasGroupRival;
    public Button? btnSkip;
    public GameObject? x2CoinShow;

    /// <summary>The rider's last placement on the ring.</summary>
    public Vector3 lastLocalPosition;
    public float lastLocalRotation;

    private ProgessEndGameCotroller? _controller;

    public void InitConstant(ProgessEndGameCotroller controller, DataController? root)
    {
        _controller = controller;
        if (root != null)
        {
            showLevel?.Init(root);
        }

        btnSkip?.OnClick.RemoveAllListeners();
        btnSkip?.OnClick.AddListener(OnClickSkip);
    }

    public void SetCash(string text, bool doubled)
    {
        Type(txtCash, text);
        x2CoinShow?.SetActive(doubled);
    }

    public void SetDiamond(string text) => Type(txtDiamond, text);

    public void SetPercent(string text) => Type(txtPercent, text);

    public void SetRivalAlpha(float alpha)
    {
        if (canvasGroupRival != null)
        {
            canvasGroupRival.Alpha = alpha;
        }
    }

    /// <summary>Places the ring's fill and its rider for a share <paramref name="f"/> of the whole turn.</summary>
    public void SetRing(float f)
    {
        float a = 2f * MathF.PI * f;
        lastLocalPosition = new Vector3(FollowerRadius * MathF.Cos(a), -FollowerRadius * MathF.Sin(a), 0f);
        lastLocalRotation = -360f * f;
        if (itemRunFollow != null)
        {
            itemRunFollow.LocalPosition = lastLocalPosition;
            itemRunFollow.LocalRotation = lastLocalRotation;

            // A UI rider is placed by its rect, from the ring's middle.
            if (itemRunFollow.GameObject.GetComponent<RectTransform>() is { } rider)
            {
                rider.AnchoredPosition = new Vector2(lastLocalPosition.X, lastLocalPosition.Y);
            }
        }

        if (fillPercent != null)
        {
            fillPercent.FillAmount = f;
        }
    }

    public void DoKillRival(Sprite? avatar, string nameRival) => StartRoutine(KillRival(avatar, nameRival));

    private IEnumerator KillRival(Sprite? avatar, string nameRival)
    {
        if (imgXmark != null)
        {
            imgXmark.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            imgXmark.Color = Color.Clear;
        }

        if (imgRival != null)
        {
            imgRival.Material = Material.Normal;
            imgRival.Sprite = avatar;
        }

        if (txtRivalName != null)
        {
            txtRivalName.Content = nameRival;
        }

        yield return Yielders.Get(0.2f);
        if (imgXmark != null)
        {
            imgXmark.TweenColor(Color.White, 0.2f);
            imgXmark.Transform.TweenScale(1f, 0.2f);
        }

        if (imgRival != null)
        {
            imgRival.Material = Material.GreyScale;
        }

        yield return Yielders.Get(0.2f);
        circleTrans?.TweenPunchScale(new Vector3(0.1f, 0.1f, 0.1f), 0.2f, 10, 1f);
    }

    private void OnClickSkip() => _controller?.OnCliclSkip();

    /// <summary>Types the text in, whole tags at a time (prices carry sprite tags).</summary>
    public static void Type(Text? text, string content)
    {
        if (text == null)
        {
            return;
        }

        text.RichText = true;
        Tweens.Kill(text);
        text.Content = string.Empty;
        text.TweenText(content, TypeSeconds);
    }
}
