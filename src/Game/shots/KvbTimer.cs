using Engine.Timing;

namespace Game.Shots;

/// <summary>
/// The bullet clock: the one time every bullet, wave wait and release routine reads, and the one per-frame step that
/// moves every live bullet. Paused, it reports no elapsed time, so bullets freeze in place while the rest of the game
/// goes on; the engine's time scale slows bullets like everything else because the clock reads the scaled frame time.
/// The run scene must hold exactly one.
/// </summary>
public sealed class KvbTimer : KvbSingleton<KvbTimer>
{
    private float m_deltaTime;
    private float m_deltaFrameCount;
    private float m_frameCount;
    private bool m_pausing;

    /// <summary>This frame's scaled frame time in seconds; 0 while paused.</summary>
    public float deltaTime => m_pausing ? 0f : m_deltaTime;

    /// <summary>This frame's length in frames of the target frame rate (about 1 at full speed); 0 while paused.</summary>
    public float deltaFrameCount => m_pausing ? 0f : m_deltaFrameCount;

    /// <summary>Frames counted since the clock was made, paused frames left out.</summary>
    public float frameCount => m_frameCount;

    public bool pausing => m_pausing;

    public void Pause() => m_pausing = true;

    public void Resume() => m_pausing = false;

    protected override void OnSingletonAwake() => UpdateTimes();

    protected override void Update()
    {
        UpdateTimes();
        KvbBulletManager.instance.UpdateBullets(this);
    }

    private void UpdateTimes()
    {
        // Refreshed while paused too, so a resume goes on with the current frame time.
        m_deltaTime = Time.DeltaTime;
        m_deltaFrameCount = m_deltaTime * Time.TargetFrameRate;
        if (!m_pausing)
        {
            m_frameCount += m_deltaFrameCount;
        }
    }
}
