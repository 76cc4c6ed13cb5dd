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

public class FreshRunTests
{
    [Fact]
    public void A_fresh_run_sees_none_of_the_previous_run_statics()
    {
        GameRun.ResetStatics();
        var fresh = Snapshot();

        // A run that moves the game's statics: the pet, the meters and the level wake and tick.
        using (var run = new Platform.Testing.HeadlessRun())
        {
            run.BootWith(_ =>
            {
                var stats = new Platform.GameObject("Stats").AddComponent<Vorna.Game.Core.Stats>();
                Vorna.Game.Core.CoreContent.LoadStats(Platform.Content.ContentStore.BesideProgram()).ApplyTo(stats);
                Vorna.Game.Home.PetBuilder.Build();
            });
            Vorna.Game.Core.S_TimeManager.Init();
            Vorna.Game.Core.S_HungerManager.Init();
            Vorna.Game.Core.S_HungerManager.currentHungerLevel = 0.123f;
            run.StepSeconds(2f);
        }
        Assert.NotEqual(fresh, Snapshot());

        GameRun.ResetStatics();
        Assert.Equal(fresh, Snapshot());
    }

    // Every mutable static of the game as text: values by value, references by their presence and size.
    private static List<string> Snapshot()
    {
        var result = new List<string>();
        foreach (var t in typeof(GameRun).Assembly.GetTypes().OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            if (t.IsGenericTypeDefinition || t.Name.Contains('<', StringComparison.Ordinal)) continue;
            foreach (var f in t.GetFields(System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly))
            {
                if (!StaticState.IsMutableStatic(f)) continue;
                var v = f.GetValue(null);
                var shown = v switch
                {
                    null => "null",
                    string s => s,
                    System.Collections.ICollection c => $"{v.GetType().Name}[{c.Count}]",
                    ValueType => v.ToString(),
                    Platform.EngineObject o => o ? "live" : "destroyed",
                    _ => v.GetType().Name,
                };
                result.Add($"{t.FullName}.{StaticState.StateName(f)}={shown}");
            }
        }
        return result;
    }
}
