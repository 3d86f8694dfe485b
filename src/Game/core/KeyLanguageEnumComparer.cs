namespace Game.Core;

/// <summary>Key comparer of maps keyed by <see cref="Language"/>.</summary>
public sealed class KeyLanguageEnumComparer : EnumKeyComparer<Language>
{
}
