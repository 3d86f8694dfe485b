namespace Game.Core;

/// <summary>Key comparer of maps keyed by <see cref="EventID"/>.</summary>
public sealed class EventIDEnumComparer : EnumKeyComparer<EventID>
{
}
