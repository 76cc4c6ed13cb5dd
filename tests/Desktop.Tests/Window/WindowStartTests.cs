namespace Vorna.Desktop.Tests.Window;

/// <summary>
/// Start-up of the real program against X servers that make opening the window hard; each case runs the program as
/// a child process, so a crash in the native window layer shows as its exit code.
/// </summary>
public class WindowStartTests
{
    private const int ExitClean = 0, ExitNoWindow = 4;

    // An X server started with -terminate exits when its last client leaves, where a resetting server (xvfb-run's
    // default) resets: a display check that closed its connection before the window connected loses the server.
    [Fact]
    public void The_window_opens_on_a_server_that_ends_when_its_last_client_leaves()
    {
        if (!VirtualDisplay.Available) return;
        using var display = VirtualDisplay.Start("-terminate");
        using var desktop = new DesktopProcess();
        desktop.Environment["DISPLAY"] = display.Name;
        desktop.Environment["XAUTHORITY"] = null;

        var (code, output) = desktop.Run("--scene", "TestCard", "--frames", "5", "--fixed-step");

        Assert.True(code == ExitClean, $"exit code {code}:\n{output}");
        Assert.Contains("Quit after 5 frames, 0 error(s)", output);
    }

    // The pixel count of --draw-stats runs its sample queries against the window the frame is drawn into: a frame
    // drawn outside the window, or queries the driver refuses, count no fragments.
    [Fact]
    public void Draw_stats_count_the_fragments_of_a_frame_drawn_into_the_window()
    {
        if (!VirtualDisplay.Available) return;
        using var display = VirtualDisplay.Start();
        using var desktop = new DesktopProcess();
        desktop.Environment["DISPLAY"] = display.Name;
        desktop.Environment["XAUTHORITY"] = null;

        var (code, output) = desktop.Run("--scene", "TestCard", "--frames", "70", "--fixed-step", "--draw-stats");

        Assert.True(code == ExitClean, $"exit code {code}:\n{output}");
        var stats = System.Text.RegularExpressions.Regex.Match(output, @"Draw stats run: (\d+) draws, (\d+) fragments over (\d+) pixels");
        Assert.True(stats.Success, output);
        Assert.True(int.Parse(stats.Groups[1].Value) > 0 && long.Parse(stats.Groups[2].Value) > 0, stats.Value);
        Assert.Contains("0 error(s)", output);
    }

    public static TheoryData<string, string> Unusable => new()
    {
        { "", "DISPLAY is not set" },
        { "-extension GLX", "has no GLX extension" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_window_that_cannot_open_ends_with_its_own_exit_code_and_says_why(string serverArguments, string reason)
    {
        if (!VirtualDisplay.Available) return;
        using var display = VirtualDisplay.Start(serverArguments.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        using var desktop = new DesktopProcess();
        desktop.Environment["DISPLAY"] = serverArguments.Length == 0 ? null : display.Name;
        desktop.Environment["XAUTHORITY"] = null;

        var (code, output) = desktop.Run("--scene", "TestCard", "--frames", "5", "--fixed-step");

        Assert.True(code == ExitNoWindow, $"exit code {code}:\n{output}");
        Assert.Contains(reason, output);
        Assert.Contains("no window", output);
    }
}
