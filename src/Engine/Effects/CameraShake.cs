using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;

namespace Engine.Effects;

/// <summary>
/// Shakes the object it sits on (a camera) by offsetting its local position. Shakes come from named presets
/// registered at start-up; several at once add up. When the last one ends the object is put back exactly where it
/// rests. Code that moves the camera while it shakes should set its position rather than add to it (the position read
/// back includes the shake); <see cref="RestPosition"/> is the position without it.
/// </summary>
public sealed class CameraShake : Component
{
    private const int MaxShakes = 8;

    // Two incommensurate sines per axis, so the motion never settles into a visible pattern.
    private const float SecondHarmonic = 1.618f;

    private static readonly Dictionary<string, ShakePreset> Presets = new(StringComparer.Ordinal);
    private static readonly HashSet<string> WarnedPresets = new(StringComparer.Ordinal);

    private readonly ActiveShake[] _shakes = new ActiveShake[MaxShakes];
    private int _count;
    private bool _applied;
    private Vector3 _rest;
    private Vector3 _written;

    /// <summary>Shakes run on real time, so they play out while the game is paused.</summary>
    public bool UseRealTime { get; set; }

    public bool IsShaking => _count > 0;

    /// <summary>Where the object is without the shake.</summary>
    public Vector3 RestPosition => _applied ? _rest : Transform.LocalPosition;

    /// <summary>
    /// Registers (or replaces) a preset: <paramref name="amplitude"/> in world units, <paramref name="frequency"/> in
    /// shakes per second, <paramref name="duration"/> in seconds, and <paramref name="falloff"/> the power of the
    /// fade-out (0 keeps full strength to the end, 1 fades linearly, 2 fades fast then lingers).
    /// </summary>
    public static void RegisterPreset(string name, float amplitude, float frequency, float duration, float falloff)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegative(amplitude);
        ArgumentOutOfRangeException.ThrowIfNegative(frequency);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(duration);
        ArgumentOutOfRangeException.ThrowIfNegative(falloff);
        Presets[name] = new ShakePreset(amplitude, frequency, duration, falloff);
    }

    public static bool HasPreset(string name) => Presets.ContainsKey(name);

    /// <summary>Starts a shake from a preset; an unknown name is logged once and shakes nothing.</summary>
    public void Shake(string presetName)
    {
        if (Presets.TryGetValue(presetName, out ShakePreset preset))
        {
            Shake(preset.Amplitude, preset.Frequency, preset.Duration, preset.Falloff);
        }
        else if (WarnedPresets.Add(presetName))
        {
            Log.Warning("camera shake preset not found: " + presetName);
        }
    }

    /// <summary>Starts a shake without a preset. With every slot busy it takes the place of the one closest to its end.</summary>
    public void Shake(float amplitude, float frequency, float duration, float falloff = 1f)
    {
        if (!(duration > 0f))
        {
            return;
        }

        int slot = _count < MaxShakes ? _count++ : NearestToEnd();
        const float fullTurn = 2f * MathF.PI;
        _shakes[slot] = new ActiveShake
        {
            Preset = new ShakePreset(amplitude, frequency, duration, falloff),
            Phases = new Vector4(Rng.Range(0f, fullTurn), Rng.Range(0f, fullTurn), Rng.Range(0f, fullTurn), Rng.Range(0f, fullTurn)),
        };
    }

    /// <summary>Ends every shake and puts the object back at its rest position at once.</summary>
    public void StopAll()
    {
        _count = 0;
        Restore();
    }

    internal static void ResetPresets()
    {
        Presets.Clear();
        WarnedPresets.Clear();
    }

    protected override void LateUpdate()
    {
        if (_count == 0)
        {
            return;
        }

        Vector3 current = Transform.LocalPosition;
        if (!_applied || current != _written)
        {
            // Someone placed the camera since the last shaken frame: that placement is where it now rests.
            _rest = current;
        }

        float dt = UseRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        Vector2 offset = Vector2.Zero;
        for (int i = _count - 1; i >= 0; i--)
        {
            ref ActiveShake shake = ref _shakes[i];
            shake.Elapsed += dt;
            if (shake.Elapsed >= shake.Preset.Duration)
            {
                _shakes[i] = _shakes[--_count];
                continue;
            }

            offset += shake.Offset();
        }

        if (_count == 0)
        {
            Restore();
            return;
        }

        _written = _rest + new Vector3(offset, 0f);
        Transform.LocalPosition = _written;
        _applied = true;
    }

    protected override void OnDisable() => StopAll();

    private void Restore()
    {
        if (_applied)
        {
            Transform.LocalPosition = Transform.LocalPosition == _written ? _rest : Transform.LocalPosition;
            _applied = false;
        }
    }

    private int NearestToEnd()
    {
        int best = 0;
        for (int i = 1; i < _count; i++)
        {
            if (_shakes[i].Remaining < _shakes[best].Remaining)
            {
                best = i;
            }
        }

        return best;
    }

    private readonly record struct ShakePreset(float Amplitude, float Frequency, float Duration, float Falloff);

    private struct ActiveShake
    {
        public ShakePreset Preset;
        public Vector4 Phases;
        public float Elapsed;

        public readonly float Remaining => Preset.Duration - Elapsed;

        public readonly Vector2 Offset()
        {
            float strength = Preset.Amplitude * MathF.Pow(1f - (Elapsed / Preset.Duration), Preset.Falloff);
            float w = 2f * MathF.PI * Preset.Frequency * Elapsed;
            float x = (0.7f * MathF.Sin(w + Phases.X)) + (0.3f * MathF.Sin((w * SecondHarmonic) + Phases.Y));
            float y = (0.7f * MathF.Sin(w + Phases.Z)) + (0.3f * MathF.Sin((w * SecondHarmonic) + Phases.W));
            return new Vector2(x, y) * strength;
        }
    }
}
