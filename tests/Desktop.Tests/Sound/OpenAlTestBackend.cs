using System.Runtime.InteropServices;

namespace Vorna.Desktop.Tests.Sound;

/// <summary>
/// Points OpenAL Soft at its wave-file writer for this test process: the output tests need no sound card, never play
/// aloud, and can read back what reached the "device". OpenAL Soft reads its settings once, at its first use in the
/// process, so every test that touches OpenAL belongs to the <see cref="OpenAlCollection"/>, whose fixture this is.
/// The wave writer is playback only, so the machine then has no capture device.
/// </summary>
public sealed class OpenAlTestBackend : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"vorna-openal-{Environment.ProcessId}-{Guid.NewGuid():N}");

    public OpenAlTestBackend()
    {
        Directory.CreateDirectory(_folder);
        WavePath = Path.Combine(_folder, "device.wav");
        if (!OperatingSystem.IsLinux()) return;
        var config = Path.Combine(_folder, "alsoft.conf");
        File.WriteAllText(config, $"[general]\ndrivers = wave\nsample-type = int16\n[wave]\nfile = {WavePath}\n");
        // The native library reads the process environment, which Environment.SetEnvironmentVariable does not change on Unix.
        _ = setenv("ALSOFT_CONF", config, 1);
        _ = setenv("ALSOFT_DRIVERS", "wave", 1);
    }

    /// <summary>Where the wave writer puts what the open output plays.</summary>
    public string WavePath { get; }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);
}

/// <summary>The tests that use OpenAL: one at a time, after <see cref="OpenAlTestBackend"/> configured it.</summary>
[CollectionDefinition(Name)]
public sealed class OpenAlCollection : ICollectionFixture<OpenAlTestBackend>
{
    public const string Name = "OpenAL";
}
