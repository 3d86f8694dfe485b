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
    [Fact]
    public void InTheMenuTheRealPointerPassesThroughLongAfterTheSweepStarted()
    {
        using var world = new MenuWorld(wrapInput: input => new LaneSteeringInput(input));
        world.Host.RunFrames(400);
        Assert.False(Engine.Controls.Input.IsPointerDown);

        world.Host.Input.DownAtScreen(new System.Numerics.Vector2(123f, 456f));
        world.Host.RunFrames(1);

        Assert.Equal(Engine.Controls.TouchPhase.Began, Engine.Controls.Input.GetTouch(0).Phase);
        Assert.Equal(new System.Numerics.Vector2(123f, 456f), Engine.Controls.Input.GetTouch(0).Position);
    }

    // With 400 menu frames the sweep has started before the run loads: the run still has to get its first touch.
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

    /// <summary>
    /// Guns alone do not keep a lane safe: traps lie under the bullets, missiles do not break, and a tracking missile
    /// finds a car that never moves. A finger that holds one lane from the first touch is wrecked before the boss.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ACarThatHoldsOneLaneIsWreckedBeforeTheBoss(int lane)
    {
        using var world = new MenuWorld(wrapInput: input => new HoldLaneInput(input, lane));
        Rng.Seed(7 + lane);
        world.Data.GoToNextScene();
        ResultCollection result = ResultCollection.Instance;

        world.Host.RunUntil(() => result.isHasResult || ScenePlayController.instance?.shipController?.stateParameterShip.isDie == true, maxFrames: 30_000);

        Assert.True(ScenePlayController.instance?.shipController?.stateParameterShip.isDie == true || (result.isHasResult && !result.meetBoss), "the car held lane " + (lane + 1) + " to the boss");
        Assert.False(result.meetBoss);
    }
}
