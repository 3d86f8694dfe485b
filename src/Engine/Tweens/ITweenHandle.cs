namespace Engine.Tweens;

/// <summary>What <see cref="Tween"/> and <see cref="Sequence"/> share, so the settings in <see cref="TweenSettings"/> chain on both.</summary>
public interface ITweenHandle
{
    Tween Handle { get; }
}
