using System.Diagnostics;

namespace Vorna.Desktop.Tests.Window;

/// <summary>Runs the built Vorna.Desktop as a child process with its own profile folder and environment.</summary>
internal sealed class DesktopProcess : IDisposable
{
    private const int TimeoutSeconds = 120;

    /// <summary>A fresh profile folder, deleted at dispose.</summary>
    public string Profile { get; } = Directory.CreateTempSubdirectory("vorna-desktop-").FullName;

    /// <summary>The environment of the child beyond the test's own; a null value removes the variable.</summary>
    public Dictionary<string, string?> Environment { get; } = [];

    /// <summary>Runs the program with <paramref name="arguments"/> (after --data-dir PROFILE); returns its exit code and output.</summary>
    public (int Code, string Output) Run(params string[] arguments)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Vorna.Desktop.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true };
        foreach (var a in (string[])[dll, "--data-dir", Profile, .. arguments]) start.ArgumentList.Add(a);
        foreach (var (name, value) in Environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        using var child = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        child.StandardInput.Close();
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(TimeSpan.FromSeconds(TimeoutSeconds)))
        {
            child.Kill(entireProcessTree: true);
            throw new TimeoutException($"Vorna.Desktop {string.Join(' ', arguments)} did not end in {TimeoutSeconds} s.");
        }
        return (child.ExitCode, output.Result + errors.Result);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        try
        {
            Directory.Delete(Profile, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
