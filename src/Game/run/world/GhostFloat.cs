/*
 * Derives the picture's alpha and height from one clock, which Play resets and Update advances;
 * Apply does both, so the first look is set at once.
 */
using Engine.Timing;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Run.World;

/// <summary>The ghost's clip: its picture bobs gently and fades in at the start and out at the end of its show.</summary>
public sealed class GhostFloat : Component
{
    public const float Fade = 0.6f;
    public const float BobHeight = 0.25f;
    public const float Alpha = 0.7f;

    public SpriteRenderer? body;

    private float time;
    private float length;

    public void Play(float showTime)
    {
        time = 0f;
        length = showTime;
        Apply();
    }

    protected override void Update()
    {
        // Length stays 0 until Play is called, which leaves the picture untouched before then.
        if (length <= 0f)
        {
            return;
        }

        time += Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (body == null)
        {
            return;
        }

        // The smaller ramp wins: in a 4 second show, 0.3 s and 3.7 s both give half of Alpha,
        // 0.35. After the end fadeOut clamps to 0.
        float fadeIn = Math.Clamp(time / Fade, 0f, 1f);
        float fadeOut = Math.Clamp((length - time) / Fade, 0f, 1f);
        body.Color = body.Color.WithAlpha(Alpha * MathF.Min(fadeIn, fadeOut));
        body.Transform.LocalPosition = new Vector3(0f, BobHeight * MathF.Sin(time * 2.5f), 0f);
    }
}
