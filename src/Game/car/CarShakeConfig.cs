namespace Game.Car;

/// <summary>The camera shake the car's crash plays: a preset of the camera-shake service, registered under its name.</summary>
public sealed class CarShakeConfig
{
    public string name = "crash";
    public float amplitude = 0.15f;
    public float frequency = 25f;
    public float duration = 0.3f;
    public float falloff = 1f;
}
