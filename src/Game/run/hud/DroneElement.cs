using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Run.Hud;

/// <summary>One drone slot of the HUD: the drone's icon, its time fill and a spark that runs along the fill.</summary>
public sealed class DroneElement : Component
{
    /// <summary>The icon is this much wider and taller than the background fits it.</summary>
    public const float IconExtraWidth = 30f;
    public const float IconExtraHeight = 20f;

    public Image? imgIcon;
    public Image? imgBg;
    public Image? iTimeDrones;
    public RectTransform? effect;
    public RectTransform? tranStartEffect;
    public RectTransform? tranEndEffect;
    public float distanceX;
    public Vector2 tempPosStart;

    public void SetIcon(Sprite sprIcon)
    {
        if (imgIcon == null)
        {
            return;
        }

        imgIcon.Sprite = sprIcon;
        Vector2 native = sprIcon.Shape == ShapeKind.Texture ? new Vector2(sprIcon.Region.Width, sprIcon.Region.Height) : imgIcon.RectTransform.SizeDelta;
        float w = imgBg != null ? imgBg.RectTransform.SizeDelta.X : native.X;
        float h = native.X > 0f ? native.Y * w / native.X : native.Y;
        imgIcon.RectTransform.SizeDelta = new Vector2(w + IconExtraWidth, h + IconExtraHeight);
        if (tranStartEffect != null && tranEndEffect != null)
        {
            distanceX = tranStartEffect.AnchoredPosition.X - tranEndEffect.AnchoredPosition.X;
        }
    }

    /// <summary>The fill is the time left over the duration; the spark stands that far from the end marker.</summary>
    public void SetFillTime(float currentTime, float maxTime)
    {
        float share = HudMath.Fill(currentTime, maxTime);
        if (iTimeDrones != null)
        {
            iTimeDrones.FillAmount = share;
        }

        if (effect != null && tranStartEffect != null)
        {
            effect.AnchoredPosition = new Vector2(tranStartEffect.AnchoredPosition.X - ((1f - share) * distanceX), tempPosStart.Y);
        }
    }

    protected override void OnEnable()
    {
        if (effect != null && tranStartEffect != null)
        {
            tempPosStart = tranStartEffect.AnchoredPosition;
            effect.AnchoredPosition = tempPosStart;
        }
    }
}
