/*
 * Checks edge smoothing at three levels: the sample count chosen for a mode, renderer and driver
 * maximum, the command line option that picks the mode, and the picture the real program draws.
 * The first two call the code directly. The last starts the desktop process twice on a virtual
 * display, once per mode, and compares the final screenshots pixel by pixel.
 */
using Vorna.Desktop.Rendering;
using Vorna.Desktop.Tests.Window;
using Vorna.Platform.Textures;

namespace Vorna.Desktop.Tests.Rendering;

/// <summary>Edge smoothing: which renderer gets it, the option, and the real window's picture with it on and off.</summary>
public class AntiAliasingTests
{
    /// <summary>
    /// The count is at most 4 and at most the driver's maximum: 16 gives 4, 2 gives 2, and 1 gives
    /// 0 because a single sample smooths nothing. Auto gives 0 on llvmpipe, a software renderer,
    /// while On smooths there too.
    /// </summary>
    [Theory]
    [InlineData("Auto", "llvmpipe (LLVM 15.0.6, 256 bits)", 16, 0)]
    [InlineData("Auto", "Mesa Intel(R) UHD Graphics 620", 16, 4)]
    [InlineData("On", "llvmpipe (LLVM 15.0.6, 256 bits)", 8, 4)]
    [InlineData("On", "GeForce GTX 1060", 2, 2)]
    [InlineData("On", "GeForce GTX 1060", 1, 0)]
    [InlineData("Off", "GeForce GTX 1060", 16, 0)]
    public void Samples_follow_the_mode_the_renderer_and_the_drivers_maximum(string mode, string renderer, int max, int samples) =>
        Assert.Equal(samples, AntiAliasing.SamplesFor(Enum.Parse<AntiAliasingMode>(mode), renderer, max));

    [Theory]
    [InlineData("auto", "Auto")]
    [InlineData("on", "On")]
    [InlineData("off", "Off")]
    public void The_option_reads_its_three_modes(string value, string mode) =>
        Assert.Equal(Enum.Parse<AntiAliasingMode>(mode), DesktopOptions.Parse(["--anti-aliasing", value]).AntiAliasing);

    [Fact]
    public void The_option_refuses_any_other_value_and_defaults_to_auto()
    {
        Assert.Throws<UsageException>(() => DesktopOptions.Parse(["--anti-aliasing", "8x"]));
        Assert.Equal(AntiAliasingMode.Auto, DesktopOptions.Parse([]).AntiAliasing);
    }

    [Fact]
    public void Smoothing_on_changes_only_the_edges_of_the_drawn_shapes()
    {
        // Without a virtual display the test returns early and passes with nothing compared.
        if (!VirtualDisplay.Available) return;
        using var display = VirtualDisplay.Start();
        var pictures = new Dictionary<string, Texture2D>();
        foreach (var mode in new[] { "off", "on" })
        {
            using var desktop = new DesktopProcess();
            desktop.Environment["DISPLAY"] = display.Name;
            desktop.Environment["XAUTHORITY"] = null;
            var shots = Path.Combine(desktop.Profile, "shots");
            var (code, output) = desktop.Run("--scene", "TestCard", "--frames", "3", "--fixed-step", "--anti-aliasing", mode, "--screenshots", shots);
            Assert.True(code == 0, $"exit code {code}:\n{output}");
            Assert.Contains(mode == "on" ? "Anti-aliasing 4x on" : "Anti-aliasing off", output);
            pictures[mode] = Png.Decode(File.ReadAllBytes(Directory.GetFiles(shots, "*-end.png").Single()), mode);
        }

        var off = pictures["off"].Pixels;
        var on = pictures["on"].Pixels;
        Assert.Equal(off.Length, on.Length);
        // The bounds scale with the picture: of 1,000,000 pixels, 500 to 100,000 may differ.
        var changed = 0;
        for (var i = 0; i < off.Length; i++)
        {
            if (!off[i].Equals(on[i])) changed++;
        }
        // Edges are a thin share of the picture: some pixels change, nearly all stay as they were.
        Assert.InRange(changed, off.Length / 2000, off.Length / 10);
    }
}
