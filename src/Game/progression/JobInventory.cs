using Game.Data;

namespace Game.Progression;

/// <summary>A job counter of the profile: <c>id</c> is the job target code, <c>quantity</c> its count.</summary>
public sealed class JobInventory : AbsItemInventory
{
}
