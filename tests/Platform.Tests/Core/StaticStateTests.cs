/*
 * Checks that StaticState can put static state back across an assembly and can name the statics
 * that no reset covers. Holder has a method marked ResetStatics and Leaky has none, so the test
 * dirties both, resets, then looks at Holder's values and at the audit's names for both.
 */
namespace Vorna.Platform.Tests.Core;

public class StaticStateTests
{
    internal static class Holder
    {
        public static int Counter;
        public static List<string> Items = [];

        [ResetStatics]
        internal static void Reset()
        {
            Counter = 0;
            Items = [];
        }
    }

    internal static class Leaky
    {
        public static int Value;

        public static string Name { get; set; } = "";

        public static int Fixed { get; } = 3;
    }

    [Fact]
    public void Reset_puts_statics_back_and_the_audit_names_holders_without_a_reset()
    {
        Holder.Counter = 5;
        Holder.Items.Add("x");
        Leaky.Value = 1;
        StaticState.ResetAll(typeof(StaticStateTests).Assembly);
        Assert.Equal(0, Holder.Counter);
        Assert.Empty(Holder.Items);
        var unreset = StaticState.FindUnresetStatics(typeof(StaticStateTests).Assembly);
        Assert.Contains(unreset, f => f.EndsWith("Leaky.Value", StringComparison.Ordinal));
        Assert.Contains(unreset, f => f.EndsWith("Leaky.Name", StringComparison.Ordinal));   // a settable auto-property is state too
        // Fixed has no setter, so nothing can drift between runs and the audit must not list it.
        Assert.DoesNotContain(unreset, f => f.EndsWith("Leaky.Fixed", StringComparison.Ordinal));
        Assert.DoesNotContain(unreset, f => f.Contains("Holder", StringComparison.Ordinal));
    }
}
