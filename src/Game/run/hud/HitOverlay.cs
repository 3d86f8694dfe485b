using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;

namespace Game.Run.Hud;

/// <summary>The red flash of the low-HP warning: each time it is switched on it fades out in real time and switches itself off.</summary>
public sealed class HitOverlay : Component
{
    public float timeFade = 0.6f;
    public Color colorHit = new(0.9f, 0.05f, 0.05f, 0.45f);
    public Image? image;

    private readonly Action _off;

    public HitOverlay()
    {
        _off = Off;
    }

    protected override void OnEnable()
    {
        if (image == null)
        {
            return;
        }

        Tweens.Kill(image);
        image.Color = colorHit;
        image.TweenFade(0f, timeFade).SetIgnoreTimeScale();
        Invoke(_off, timeFade, realTime: true);
    }

    private void Off() => GameObject.SetActive(false);
}
