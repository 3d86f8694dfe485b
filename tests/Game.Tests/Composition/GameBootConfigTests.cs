using Engine.Core;
using Game.Composition;
using Game.Data;
using Game.Enemies.Kinds;
using Game.Tests.Support;

namespace Game.Tests.Composition;

/// <summary>
/// The configuration read ahead of a boot is the one its root is built from, once: a later boot in the process (whose
/// play may have changed those objects) reads its own.
/// </summary>
public sealed class GameBootConfigTests : IDisposable
{
    public void Dispose() => ProcessState.ResetAll();

    [Fact]
    public void TheRootTakesTheReadAheadConfigurationAndALaterBootReadsItsOwn()
    {
        GameBootConfig config = GameBootConfig.ReadInBackground();
        DataInputController first;
        DataResourceInGame firstRows;
        using (var game = new GameWorld(beforeBoot: () => GameBootConfig.HandToNextRoot(config)))
        {
            first = game.Root.dataInput!;
            firstRows = EnemyStatRows.Current;
            Assert.Equal(9, first.listDataVehicle.Count);
            Assert.NotNull(game.Root.dataResource);
            game.OpenMenu();
        }

        using (var game = new GameWorld())
        {
            Assert.NotSame(first, game.Root.dataInput);
            Assert.NotSame(firstRows, EnemyStatRows.Current);
            Assert.Equal(first.listDataVehicle.Count, game.Root.dataInput!.listDataVehicle.Count);
        }
    }
}
