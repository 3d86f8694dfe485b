using System.Numerics;
using Engine.Tweens;

namespace Engine.Animation;

/// <summary>A keyed value; <see cref="Ease"/> shapes the way into it from the key before.</summary>
internal readonly record struct ClipKey(float Time, Vector4 Value, Ease Ease);
