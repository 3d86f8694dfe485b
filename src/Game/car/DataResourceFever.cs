namespace Game.Car;

/// <summary>The asset of one fever bonus level; it holds no fields, as no code reads its values.</summary>
public sealed class DataResourceFever
{
}
