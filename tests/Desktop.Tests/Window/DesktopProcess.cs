using System.Diagnostics;
using System.Text;

namespace Vorna.Desktop.Tests.Window;

/// <summary>Runs the built Vorna.Desktop as a child process with its own profile folder and environment.</summary>
internal sealed class DesktopProcess : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    private readonly List<Process> _children = [];

    /// <summary>A fresh profile folder, deleted at dispose.</summary>
    public string Profile { get; } = Directory.CreateTempSubdirectory("vorna-desktop-").FullName;

    /// <summary>The environment of the child beyond the test's own; a null value removes the variable.</summary>
    public Dictionary<string, string?> Environment { get; } = [];

    /// <summary>Runs the program with <paramref name="arguments"/> (after --data-dir PROFILE) to its end; returns its exit code and output.</summary>
    public (int Code, string Output) Run(params string[] arguments) => Start(arguments).WaitForExit();

    /// <summary>Starts the program with <paramref name="arguments"/>, prefixed by --data-dir PROFILE unless they give one.</summary>
    public Child Start(params string[] arguments)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Vorna.Desktop.dll");
        // A child inherits ignored signals, and a test run started in the background or under nohup ignores SIGINT
        // and SIGHUP; the program, like any, keeps an ignored stop signal ignored. env gives the child the default
        // actions, as a terminal would, and then runs dotnet in the same process.
        var start = new ProcessStartInfo("/usr/bin/env") { RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true };
        string[] program = arguments.Contains("--data-dir") ? [dll, .. arguments] : [dll, "--data-dir", Profile, .. arguments];
        string[] all = ["--default-signal=HUP,INT,TERM", "dotnet", .. program];
        foreach (var a in all) start.ArgumentList.Add(a);
        foreach (var (name, value) in Environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        _children.Add(process);
        process.StandardInput.Close();
        return new Child(process, string.Join(' ', arguments));
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var child in _children)
        {
            if (!child.HasExited) child.Kill(entireProcessTree: true);
            child.Dispose();
        }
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

    /// <summary>One running copy of the program; its stdout and stderr are gathered as they come.</summary>
    internal sealed class Child
    {
        private readonly Process _process;
        private readonly string _what;
        private readonly StringBuilder _output = new();

        public Child(Process process, string what)
        {
            _process = process;
            _what = what;
            process.OutputDataReceived += (_, e) => Append(e.Data);
            process.ErrorDataReceived += (_, e) => Append(e.Data);
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        /// <summary>Everything printed so far.</summary>
        public string Output
        {
            get
            {
                lock (_output) return _output.ToString();
            }
        }

        /// <summary>Waits until the output holds <paramref name="text"/>; fails when the program ends first.</summary>
        public void WaitForOutput(string text)
        {
            var clock = Stopwatch.StartNew();
            while (!Output.Contains(text, StringComparison.Ordinal))
            {
                if (_process.HasExited) throw new InvalidOperationException($"Vorna.Desktop {_what} ended before printing '{text}':\n{Output}");
                if (clock.Elapsed > Timeout) throw new TimeoutException($"Vorna.Desktop {_what} did not print '{text}':\n{Output}");
                Thread.Sleep(20);
            }
        }

        /// <summary>Sends the POSIX signal <paramref name="signal"/> (1 SIGHUP, 2 SIGINT, 15 SIGTERM).</summary>
        public void Signal(int signal)
        {
            using var kill = Process.Start("kill", ["-" + signal, _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
            kill.WaitForExit();
            if (kill.ExitCode != 0) throw new InvalidOperationException($"kill -{signal} {_process.Id} failed.");
        }

        /// <summary>Waits for the end; returns the exit code and everything printed.</summary>
        public (int Code, string Output) WaitForExit()
        {
            if (!_process.WaitForExit(Timeout))
            {
                _process.Kill(entireProcessTree: true);
                throw new TimeoutException($"Vorna.Desktop {_what} did not end in {Timeout.TotalSeconds} s:\n{Output}");
            }
            _process.WaitForExit();
            return (_process.ExitCode, Output);
        }

        private void Append(string? line)
        {
            if (line is null) return;
            lock (_output) _output.AppendLine(line);
        }
    }
}
