namespace Game.Core;

/// <summary>One warm-up entry of the pools: how many copies of an object kind to make before the run starts.</summary>
public readonly record struct ObjectInit(int idObject, int numberSpawn);
