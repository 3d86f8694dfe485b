namespace Engine.Timing;

/// <summary>A source of the current local date and time.</summary>
public interface IClock
{
    DateTime Now { get; }
}
