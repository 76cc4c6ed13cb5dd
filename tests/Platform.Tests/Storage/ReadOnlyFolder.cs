using System.Diagnostics;

namespace Vorna.Platform.Tests.Storage;

/// <summary>
/// Makes a folder unwritable for this process until dispose: without write permission, or for root (whom
/// permissions do not stop) with the immutable attribute. Null where neither works (e.g. a file system without
/// attributes), so the test has nothing to check there.
/// </summary>
internal sealed class ReadOnlyFolder : IDisposable
{
    private readonly string _path;
    private readonly bool _immutable;

    private ReadOnlyFolder(string path, bool immutable)
    {
        _path = path;
        _immutable = immutable;
    }

    public static ReadOnlyFolder? Make(string path)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var root = Environment.UserName == "root";
        if (!root)
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return new ReadOnlyFolder(path, immutable: false);
        }
        if (!Run("chattr", "+i", path)) return null;
        return new ReadOnlyFolder(path, immutable: true);
    }

    public void Dispose()
    {
        if (_immutable) Run("chattr", "-i", _path);
        else if (OperatingSystem.IsLinux()) File.SetUnixFileMode(_path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static bool Run(string program, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in arguments) start.ArgumentList.Add(a);
            using var process = Process.Start(start);
            if (process is null) return false;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
