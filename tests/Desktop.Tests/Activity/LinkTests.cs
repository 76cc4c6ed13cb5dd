/*
 * Checks which addresses the activity hands to the system's opener and how. Store ids, the rating
 * call and plain addresses are tried with links switched off, with links on, and with input that
 * must be refused. The fixture's fake opener records the starts, so no browser is launched.
 */
using System.ComponentModel;
using Vorna.Desktop.Activity;

namespace Vorna.Desktop.Tests.Activity;

public class LinkTests
{
    private const string StorePage = "https://play.google.com/store/apps/details?id=";

    [Fact]
    public void With_links_off_store_rate_and_addresses_are_only_logged()
    {
        using var f = new ActivityFixture();

        f.Facade.Call("OpenStore", "com.example.puzzle");
        f.Facade.Call("Rate", "");
        // False means not opened. With links off this is normal, so it is logged as information
        // and not as a warning.
        Assert.False(f.Activity.OpenAddress("https://example.com/privacy"));

        Assert.Empty(f.Opener.Started);
        Assert.True(f.Log.Contains(Vorna.Platform.Diagnostics.LogLevel.Info, StorePage + "com.example.puzzle"));
        // Rate takes the game's own package id and ignores its argument.
        Assert.True(f.Log.Contains(Vorna.Platform.Diagnostics.LogLevel.Info, StorePage + "org.vorna.pet"));
        Assert.True(f.Log.Contains(Vorna.Platform.Diagnostics.LogLevel.Info, "VORNA_OPEN_LINKS=1"));
        Assert.Equal(0, f.Log.WarningCount);
    }

    [Theory]
    [InlineData("Linux", "xdg-open")]
    [InlineData("MacOS", "open")]
    [InlineData("Windows", "explorer")]
    public void With_links_on_the_opener_gets_the_address_as_its_only_argument(string os, string program)
    {
        using var f = new ActivityFixture(s => s with { OpenLinks = true }, Enum.Parse<DesktopOs>(os));

        f.Facade.Call("OpenStore", "com.example.puzzle");
        f.Facade.Call("Rate", "");
        // The space, "&" and "$(id)" would matter to a shell. They travel as one entry of the
        // argument list with no shell between, and only the space is changed, to "%20".
        Assert.True(f.Activity.OpenAddress("https://example.com/a b?x=1&y=$(id)"));

        Assert.All(f.Opener.Started, s =>
        {
            Assert.Equal(program, s.FileName);
            Assert.False(s.UseShellExecute);
            Assert.Equal("", s.Arguments);
        });
        // One single-element list per call also proves that there were exactly three starts, in
        // call order.
        Assert.Equal(
            [[StorePage + "com.example.puzzle"], [StorePage + "org.vorna.pet"], ["https://example.com/a%20b?x=1&y=$(id)"]],
            f.Opener.Started.Select(s => s.ArgumentList.ToArray()));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/x")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("example.com")]
    [InlineData("--help")]
    [InlineData("")]
    public void Addresses_other_than_http_and_https_are_refused(string address)
    {
        // Links are switched on, so the refusal can only come from the check of the address
        // itself.
        using var f = new ActivityFixture(s => s with { OpenLinks = true });

        Assert.False(f.Activity.OpenAddress(address));

        Assert.Empty(f.Opener.Started);
        Assert.True(f.Warned("refused"));
    }

    [Theory]
    [InlineData("../../etc")]
    [InlineData("com.example;rm -rf ~")]
    [InlineData("https://example.com")]
    [InlineData("single")]
    [InlineData("")]
    public void Store_ids_that_are_not_package_ids_are_refused(string id)
    {
        // An accepted id looks like "com.example.puzzle"; "single" is refused although it holds
        // only letters, as it has no dot.
        using var f = new ActivityFixture(s => s with { OpenLinks = true });

        f.Facade.Call("OpenStore", id);

        Assert.Empty(f.Opener.Started);
        Assert.True(f.Warned("refused"));
    }

    [Fact]
    public void Opener_that_cannot_start_is_a_warning()
    {
        using var f = new ActivityFixture(s => s with { OpenLinks = true });
        // Process.Start throws this type when a program cannot be started, so the fake fails the
        // way the system does.
        f.Opener.Failure = new Win32Exception(2, "No such file");

        Assert.False(f.Activity.OpenAddress("https://example.com"));

        // The warning shows the address in its parsed form, which is why a slash follows the host.
        Assert.True(f.Warned("could not open https://example.com/"));
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData(" 1 ", true)]
    [InlineData("0", false)]
    [InlineData("yes", false)]
    [InlineData(null, false)]
    public void Links_open_only_when_the_environment_variable_is_1(string? value, bool expected)
    {
        // The variable is looked up through a function, so the test leaves the real environment
        // untouched. Spaces around the 1 are ignored, while "yes" does not count.
        var settings = DesktopActivitySettings.ForDesktop("/p", "/s", name => name == "VORNA_OPEN_LINKS" ? value : null);

        Assert.Equal(expected, settings.OpenLinks);
    }
}
