namespace Game.Car;

/// <summary>The asset of one fever bonus level; its fields come with the fever modes.</summary>
public sealed class DataResourceFever
{
}
