using Engine.Core;
using Engine.Timing;

namespace Game.Car;

/// <summary>A gun's muzzle flash: shown by its wave at a shot, it switches itself off after <see cref="lifeTime"/> seconds of game time.</summary>
public sealed class MuzzleFlash : Component
{
    public float lifeTime = 0.05f;

    private float _left;

    protected override void OnEnable() => _left = lifeTime;

    protected override void Update()
    {
        _left -= Time.DeltaTime;
        if (_left <= 0f)
        {
            GameObject.SetActive(false);
        }
    }
}
