namespace Vorna.Platform.Tests.Physics;

/// <summary>
/// The 2D physics tests that count allocated bytes run alone, after the parallel tests: with other tests stepping
/// their own worlds at the same time, a steady loop was once counted at 8 kB (never alone).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PhysicsAllocationCollection
{
    public const string Name = "2D physics allocations";
}
