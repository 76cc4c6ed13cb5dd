/*
 * Checks where UserFolders puts its folders, both from environment variables with a home folder
 * and under a single profile folder.
 */
namespace Vorna.Desktop.Tests;

public class UserFoldersTests
{
    [Theory]
    [InlineData(null, "/home/p/.cache/vorna")]
    [InlineData("", "/home/p/.cache/vorna")]
    [InlineData("relative/cache", "/home/p/.cache/vorna")]
    [InlineData("/var/tmp/c", "/var/tmp/c/vorna")]
    public void The_cache_follows_XDG_CACHE_HOME_when_it_is_absolute(string? cacheHome, string expected)
    {
        // The lookup is passed in, so the process environment stays untouched; null, empty and
        // relative values fall back to the home folder.
        var folders = UserFolders.FromEnvironment(name => name == "XDG_CACHE_HOME" ? cacheHome : null, "/home/p");
        Assert.Equal(expected, folders.CachePath);
    }

    [Fact]
    public void A_profile_folder_holds_its_own_cache()
    {
        var folders = UserFolders.UnderProfile("/tmp/profile");
        Assert.Equal("/tmp/profile/cache", folders.CachePath);
        Assert.Equal("/tmp/profile/data", folders.DataPath);
    }
}
