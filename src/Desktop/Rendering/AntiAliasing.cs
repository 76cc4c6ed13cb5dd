using Vorna.Platform.Diagnostics;

namespace Vorna.Desktop.Rendering;

/// <summary>What the command line asks of edge smoothing.</summary>
internal enum AntiAliasingMode
{
    /// <summary>Smooth on a graphics card, not on a software renderer (where it costs a large share of each frame).</summary>
    Auto,

    /// <summary>Always smooth where the driver can.</summary>
    On,

    /// <summary>Never smooth.</summary>
    Off,
}

/// <summary>Turns multisampled edge smoothing on for the frame's pictures as the mode and the driver allow.</summary>
internal static class AntiAliasing
{
    /// <summary>Samples per pixel asked for (fewer when the driver's maximum is lower).</summary>
    public const int Samples = 4;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software", "swiftshader"];

    /// <summary>True when <paramref name="renderer"/> names a renderer that draws on the processor.</summary>
    public static bool IsSoftware(string renderer) =>
        SoftwareRenderers.Any(s => renderer.Contains(s, StringComparison.OrdinalIgnoreCase));

    /// <summary>The samples to use for <paramref name="mode"/> on a renderer: 0 for none.</summary>
    public static int SamplesFor(AntiAliasingMode mode, string renderer, int maxSamples) => mode switch
    {
        AntiAliasingMode.Off => 0,
        AntiAliasingMode.Auto when IsSoftware(renderer) => 0,
        _ => maxSamples >= 2 ? Math.Min(Samples, maxSamples) : 0,
    };

    /// <summary>Applies the mode to the frame's pictures (window thread, window open) and logs what was chosen.</summary>
    public static void Apply(FrameTargets frames, AntiAliasingMode mode, Logger log)
    {
        ArgumentNullException.ThrowIfNull(frames);
        ArgumentNullException.ThrowIfNull(log);
        if (mode == AntiAliasingMode.Off)
        {
            log.Info("Anti-aliasing off");
            return;
        }
        if (GlExtras.Load() is not { } gl)
        {
            log.Info("Anti-aliasing off: the graphics driver gives no multisampled buffers");
            return;
        }
        var renderer = gl.Renderer;
        var samples = SamplesFor(mode, renderer, gl.MaxSampleCount);
        if (samples == 0)
        {
            log.Info($"Anti-aliasing off on '{renderer}'{(IsSoftware(renderer) ? " (a software renderer; --anti-aliasing on forces it)" : "")}");
            return;
        }
        log.Info(frames.UseMultisampling(gl, samples)
            ? $"Anti-aliasing {samples}x on '{renderer}'"
            : $"Anti-aliasing off: '{renderer}' refused a {samples}x buffer");
    }
}
