/*
 * Runs the untouched pet for twelve seconds, expecting no warnings and the iddle state.
 */
using Vorna.Game.Home;

namespace Vorna.Game.Tests.Home;

public class PetSmokeTests
{
    [Fact]
    public void Pet_runs_without_problems()
    {
        using var f = new PetFixture();
        f.Run.StepSeconds(12f);
        Assert.Empty(f.Problems);
        Assert.Equal("iddle", f.State());
    }
}
