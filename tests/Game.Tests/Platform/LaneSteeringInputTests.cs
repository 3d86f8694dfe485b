using Engine.Core;
using Game.Platform;
using Game.Tests.Menu;
using Xunit;

namespace Game.Tests.Platform;

/// <summary>
/// The unattended finger CI and demos drive the window with: it has to carry a new player's first stage through the
/// road cars to the boss and beat it, or the boss screenshots and the "run reaches the boss" demo show a wreck.
/// </summary>
public sealed class LaneSteeringInputTests
{
    // With 400 menu frames the finger is already held when the run loads: the run still has to get its first touch.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 400)]
    public void ANewPlayersFirstStageReachesTheJeepAndBeatsIt(int seed, int menuFrames)
    {
        using var world = new MenuWorld(wrapInput: input => new LaneSteeringInput(input));
        Rng.Seed(seed);
        world.Host.RunFrames(menuFrames);
        world.Data.GoToNextScene();
        ResultCollection result = ResultCollection.Instance;

        // About four minutes of play at 60 frames a second reach the boss score; the fight and the four seconds after
        // the win follow.
        world.Host.RunUntil(() => result.isHasResult, maxFrames: 30_000);

        Assert.True(result.isHasResult, "the run never ended");
        Assert.True(result.meetBoss, "the run ended before the boss came");
        Assert.True(result.hasDefeatedBoss, "the boss won");
    }
}
