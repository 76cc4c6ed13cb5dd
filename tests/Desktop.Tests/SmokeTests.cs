/*
 * Checks that the desktop assembly loads, through one of its types.
 */
namespace Vorna.Desktop.Tests;

public class AssemblyTests
{
    [Fact]
    public void The_desktop_assembly_loads() => Assert.NotNull(typeof(Vorna.Desktop.UserFoldersMarker).Assembly);
}
