namespace Vorna.Desktop.Tests.Window;

/// <summary>
/// The real program started as a child process against unusable folders, signals and a second copy on the same
/// profile. Each needs Xvfb; without it there is nothing to run.
/// </summary>
public sealed class StartupFaultTests : IDisposable
{
    private const int ExitClean = 0, ExitProfileInUse = 5;
    private readonly VirtualDisplay? _display = VirtualDisplay.Available ? VirtualDisplay.Start() : null;

    public static TheoryData<string, string> UnusableFolders => new()
    {
        { "data is a file", "Progress is not saved" },
        { "state is a file", "logging to stderr only" },
        { "profile is /dev/null", "Progress is not saved" },
    };

    // The game falls back (store in memory, log on stderr), warns, tells the player, and still runs to a clean end.
    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void An_unusable_folder_is_a_warning_and_the_game_still_runs(string layout, string warning)
    {
        if (_display is null) return;
        using var desktop = Desktop();
        var profile = desktop.Profile;
        if (layout == "profile is /dev/null") profile = "/dev/null";
        else File.WriteAllText(Path.Combine(profile, layout == "data is a file" ? "data" : "state"), "in the way");

        var (code, output) = desktop.Run("--data-dir", profile, "--scene", "TestCard", "--frames", "5", "--fixed-step");

        Assert.True(code == ExitClean, $"exit code {code}:\n{output}");
        Assert.Contains(warning, output);
        Assert.Contains("Quit after 5 frames, 0 error(s)", output);
    }

    // Signal number and the line after which it is sent: in the frame loop, or while the first scene is still built.
    public static TheoryData<int, string> StopSignals => new()
    {
        { 1, "Running until the window closes" },
        { 2, "Running until the window closes" },
        { 15, "Running until the window closes" },
        { 15, "Start-up: window open" },
    };

    [Theory]
    [MemberData(nameof(StopSignals))]
    public void A_stop_signal_ends_the_run_through_the_normal_quit(int signal, string sentAfter)
    {
        if (_display is null) return;
        using var desktop = Desktop();
        var game = desktop.Start("--scene", "TestCard");
        game.WaitForOutput(sentAfter);

        game.Signal(signal);
        var (code, output) = game.WaitForExit();

        Assert.True(code == ExitClean, $"exit code {code}:\n{output}");
        Assert.Contains("Stopped by a signal", output);
        Assert.Contains(", 0 error(s)", output);
    }

    [Fact]
    public void A_second_copy_on_the_same_profile_refuses_to_start_and_leaves_the_first_alone()
    {
        if (_display is null) return;
        using var desktop = Desktop();
        var first = desktop.Start("--scene", "TestCard");
        first.WaitForOutput("Running until the window closes");

        var (code, output) = desktop.Run("--scene", "TestCard", "--frames", "5");
        Assert.True(code == ExitProfileInUse, $"exit code {code}:\n{output}");
        Assert.Contains("Another Vorna is already running on the profile", output);
        Assert.DoesNotContain("Preferences loaded", output);

        first.Signal(15);
        var (firstCode, firstOutput) = first.WaitForExit();
        Assert.True(firstCode == ExitClean, $"exit code {firstCode}:\n{firstOutput}");

        // The lock dies with its holder: the profile is free again.
        Assert.Equal(ExitClean, desktop.Run("--scene", "TestCard", "--frames", "2", "--fixed-step").Code);
    }

    public void Dispose() => _display?.Dispose();

    private DesktopProcess Desktop()
    {
        var desktop = new DesktopProcess();
        desktop.Environment["DISPLAY"] = _display!.Name;
        desktop.Environment["XAUTHORITY"] = null;
        return desktop;
    }
}
