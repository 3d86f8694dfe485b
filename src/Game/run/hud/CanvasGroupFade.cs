using Engine.Tweens;
using Engine.UI;

namespace Game.Run.Hud;

/// <summary>A canvas group's alpha tween whose getter and setter are made once, so a fade allocates no delegates.</summary>
public sealed class CanvasGroupFade
{
    private readonly CanvasGroup _group;
    private readonly Func<float> _get;
    private readonly Action<float> _set;

    public CanvasGroupFade(CanvasGroup group)
    {
        _group = group;
        _get = () => _group.Alpha;
        _set = a => _group.Alpha = a;
    }

    public void To(float alpha, float time)
    {
        Tweens.DefaultIgnoreTimeScale = true;
        Tweens.Kill(_group);
        Tweens.To(_get, _set, alpha, time).SetTarget(_group);
    }
}
