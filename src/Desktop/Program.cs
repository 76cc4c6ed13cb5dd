/*
 * Work happens in two guarded stages. Main first parses the arguments, answers the help,
 * screenshot-check and test-voice requests on the spot, and loads any input script; only then does
 * it call RunGame. LoadScript rewords script failures as UsageException, so they end like a bad
 * argument. RunGame opens the folders and log outside its own try, so a failure there reaches
 * Main's last catch, while later ones are turned into exit codes inside RunGame.
 */
using System.Globalization;
using Vorna.Desktop.Scripting;
using Vorna.Desktop.Screenshots;
using Vorna.Desktop.Sound;
using Vorna.Desktop.Window;

namespace Vorna.Desktop;

/// <summary>
/// Entry point of Vorna.Desktop: reads the command line, sets up folders and the log, runs the game and turns the
/// outcome into the exit code (0 clean, 1 an error was logged or a check failed, 2 bad usage, 3 crash, 4 no window, 5 the profile is in use by another copy).
/// </summary>
internal static class Program
{
    private const int ExitClean = 0, ExitErrors = 1, ExitUsage = 2, ExitCrash = 3, ExitNoWindow = 4, ExitProfileInUse = 5;

    private static int Main(string[] args)
    {
        // The defaults cover threads started later, the Current pair this thread. They are set
        // before parsing, so culture-sensitive number text such as "1.5" reads and prints alike on
        // a machine that writes "1,5".
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;

        DesktopOptions options;
        InputScript? script;
        try
        {
            options = DesktopOptions.Parse(args);
            if (options.ShowHelp)
            {
                Console.Out.WriteLine(DesktopOptions.Help);
                return ExitClean;
            }
            // Help wins over this check, and this check over the test voice; each returns before a
            // script is loaded, so a bad script file goes unreported with them.
            if (options.CheckScreenshotsFolder is { } folder)
                return ScreenshotCheck.Run(folder, Console.Out) ? ExitClean : ExitErrors;
            if (options.TestVoiceFile is { } voice) return FileMicrophone.WriteTestVoice(voice, Console.Out) ? ExitClean : ExitErrors;
            script = options.ScriptFile is { } file ? LoadScript(file) : null;
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"Vorna.Desktop: {e.Message}");
            return ExitUsage;
        }
        try
        {
            return RunGame(options, script);
        }
        catch (Exception e)
        {
            // Only reached when the folders or the log itself fail; everything later is logged by RunGame.
            Console.Error.WriteLine($"Vorna.Desktop crashed before the game ran: {e}");
            return ExitCrash;
        }
    }

    private static InputScript LoadScript(string file)
    {
        try
        {
            return InputScript.Load(file);
        }
        catch (ScriptFormatException e)
        {
            throw new UsageException($"--script: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"--script: '{file}' could not be read: {e.Message}");
        }
    }

    private static int RunGame(DesktopOptions options, InputScript? script)
    {
        var folders = UserFolders.Resolve(options.DataFolder);
        // Declared outside the try so that the log outlives the run and is still open in the catch
        // blocks and for the count at the end.
        using var desktopLog = DesktopLog.Open(folders.StatePath);
        var log = desktopLog.Log;
        log.Info($"Vorna.Desktop: {folders}; log {desktopLog.FilePath ?? "(stderr only)"}");
        try
        {
            // Disposed on leaving the try, before a catch body runs, so an exception from its
            // disposal is also caught below.
            using var run = new DesktopRun(options, folders, log, script, desktopLog.Problem);
            run.Run();
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"Vorna.Desktop: {e.Message}");
            return ExitUsage;
        }
        catch (ProfileInUseException e)
        {
            log.Error($"Vorna.Desktop: {e.Message}");
            return ExitProfileInUse;
        }
        catch (WindowUnavailableException e)
        {
            log.Error($"Vorna.Desktop: no window: {e.Message}");
            return ExitNoWindow;
        }
        catch (Exception e)
        {
            log.Error($"Vorna.Desktop crashed: {e}");
            return ExitCrash;
        }
        // Read after the run is disposed, so errors logged during its disposal count too. A run
        // that finishes with three logged errors still returns 1, not 3.
        if (log.ErrorCount == 0) return ExitClean;
        Console.Error.WriteLine($"Vorna.Desktop: {log.ErrorCount} error(s) were logged; see {desktopLog.FilePath ?? "the lines above"}.");
        return ExitErrors;
    }
}
