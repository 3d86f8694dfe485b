using Engine.Timing;
using Game.Shots;

namespace Game.Enemies.Bosses;

/// <summary>
/// A boss gun's burst stepped by the wave's own frame in game time, so a burst allocates nothing: a shot at once,
/// then one every <see cref="BurstPause"/> seconds until <see cref="BurstCount"/> have left; both are read at every
/// step, so re-arming the gun changes the burst that is running. Then <see cref="OnBurstDone"/>.
/// </summary>
public abstract class SteppedBurst : KvbBaseShot
{
    private int _fired;
    private float _wait;
    private bool _running;

    public bool isBursting => _running;

    protected abstract int BurstCount { get; }

    protected abstract float BurstPause { get; }

    protected abstract void FireOne();

    protected virtual void OnBurstDone()
    {
    }

    protected void StartBurst()
    {
        _fired = 0;
        _wait = 0f;
        _running = true;
        Step();
    }

    /// <summary>Stops the running burst without its end.</summary>
    protected void StopBurst() => _running = false;

    protected override void Update()
    {
        if (_running)
        {
            _wait -= Time.DeltaTime;
            Step();
        }
    }

    protected override void OnDisable()
    {
        _running = false;
        base.OnDisable();
    }

    private void Step()
    {
        while (_running && _wait <= 0f)
        {
            if (_fired >= BurstCount)
            {
                _running = false;
                OnBurstDone();
                return;
            }

            _fired++;
            FireOne();
            _wait = BurstPause;
        }
    }
}
