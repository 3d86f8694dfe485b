using Engine.Core;
using Engine.Controls;
using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>
/// The real loop with a manual clock, no window (nothing is drawn unless a test gives a backend), no audio and
/// scripted input: a test runs scenes for thousands of frames in milliseconds. Exceptions in callbacks propagate by
/// default so tests see them.
/// </summary>
public sealed class HeadlessHost : EngineHost
{
    public HeadlessHost(float frameTime = 1f / 60f, bool rethrowExceptions = true)
        : this(new ManualFrameClock(frameTime), new ScriptedInput(), rethrowExceptions)
    {
    }

    /// <summary>A host whose scripted input reaches the game through a decorator, such as <see cref="SweepingFingerInput"/>.</summary>
    public HeadlessHost(Func<IInputBackend, IInputBackend> wrapInput, float frameTime = 1f / 60f, bool rethrowExceptions = true)
        : this(new ManualFrameClock(frameTime), new ScriptedInput(), rethrowExceptions, wrapInput)
    {
    }

    /// <summary>A host that hands every frame's drawing to <paramref name="renderer"/> (a test's recording backend).</summary>
    public HeadlessHost(IRenderBackend renderer, float frameTime = 1f / 60f)
        : this(new ManualFrameClock(frameTime), new ScriptedInput(), rethrowExceptions: true, renderer: renderer)
    {
    }

    private HeadlessHost(ManualFrameClock clock, ScriptedInput input, bool rethrowExceptions, Func<IInputBackend, IInputBackend>? wrapInput = null, IRenderBackend? renderer = null)
        : base(clock, wrapInput == null ? input : wrapInput(input), renderer)
    {
        Clock = clock;
        Input = input;
        World.RethrowExceptions = rethrowExceptions;
    }

    public ManualFrameClock Clock { get; }

    public ScriptedInput Input { get; }

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames && IsRunning; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Runs frames until the condition holds (checked after each frame); false if it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (int i = 0; i < maxFrames && IsRunning; i++)
        {
            RunFrame();
            if (condition())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Runs frames covering about this many seconds of real (unscaled) time.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / Clock.FrameTime));

    protected override void Shutdown()
    {
        base.Shutdown();
        World.RethrowExceptions = false;
    }
}
