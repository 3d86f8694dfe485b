using Game.Core;

namespace Game.Run.Hud;

/// <summary>Key comparer of the HUD's notice table.</summary>
public sealed class IdNotifyInGameEnumComparer : EnumKeyComparer<IdNotifyInGame>
{
}
