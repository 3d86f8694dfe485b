using System.Numerics;
using Engine.Rendering;

namespace Engine.Controls;

/// <summary>
/// A scripted finger for test and benchmark runs: it wraps a real backend, passes everything through until
/// <see cref="StartFrame"/>, then holds the pointer down and sweeps it left and right across the lower part of the
/// screen. At the end of every sweep it lifts for one poll, so a scene loaded while it holds still sees a fresh touch
/// within one sweep. It counts frames by its polls, so the same run gives the same input on any machine. The back key
/// always comes from the wrapped backend.
/// </summary>
public sealed class SweepingFingerInput : IInputBackend
{
    private readonly IInputBackend _inner;
    private int _frame;

    public SweepingFingerInput(IInputBackend inner, int startFrame = 300, int periodFrames = 180, float sweep = 0.3f, float height = 0.3f)
    {
        _inner = inner;
        StartFrame = Math.Max(0, startFrame);
        PeriodFrames = Math.Max(1, periodFrames);
        Sweep = sweep;
        Height = height;
    }

    /// <summary>The first poll at which the finger is down.</summary>
    public int StartFrame { get; }

    /// <summary>Polls per sweep from one side to the other and back.</summary>
    public int PeriodFrames { get; }

    /// <summary>How far the finger moves each side of the centre, as a fraction of the screen's width.</summary>
    public float Sweep { get; }

    /// <summary>Where the finger is held, as a fraction of the screen's height from the bottom.</summary>
    public float Height { get; }

    public PointerState ReadPointer() => Next(_inner.ReadPointer());

    /// <summary>One poll's finger given the wrapped backend's <paramref name="real"/> reading (passed through before <see cref="StartFrame"/>).</summary>
    public PointerState Next(PointerState real)
    {
        int frame = _frame++;
        if (frame < StartFrame)
        {
            return real;
        }

        int step = (frame - StartFrame) % PeriodFrames;
        float phase = step * (2f * MathF.PI / PeriodFrames);
        float x = (Screen.Width / 2f) + (Sweep * Screen.Width * MathF.Sin(phase));
        return new PointerState(step != PeriodFrames - 1, new Vector2(x, Height * Screen.Height));
    }

    public int ReadBackReleases() => _inner.ReadBackReleases();
}
