using Vorna.Platform;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Vorna.Game.Tests;

public class StaticStateTests
{
    [Fact]
    public void Every_type_of_the_game_with_mutable_statics_can_reset_them()
    {
        // A fresh run must see none of the previous run's statics: each holder takes part in the reset.
        Assert.Empty(StaticState.FindUnresetStatics(typeof(GameRun).Assembly));
    }

    [Fact]
    public void The_reset_runs_without_error() => Assert.True(GameRun.ResetStatics() >= 1);
}
