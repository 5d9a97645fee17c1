using System.Runtime.InteropServices;
using Arcanith.LocalServer;

namespace Arcanith.Desktop;

/// <summary>
/// The program: reads the command line and the settings, takes the data folder, opens the window, starts the local
/// server when no other is named, and plays until the window is closed or the program is told to end. Every way out
/// runs the game's quit callbacks, which save.
/// </summary>
internal static class Launcher
{
    public const string SettingsFileName = "settings.json";

    public static int Run(string[] args)
    {
        NativeHeap.Configure();
        try
        {
            var options = LaunchOptions.Parse(args, Console.Out);
            return options is null ? 0 : Play(options);
        }
        catch (LaunchError error)
        {
            Console.Error.WriteLine(error.Message);
            return error.ExitCode;
        }
        catch (Exception error)
        {
            // Before the log is open there is nowhere else to put it; still one sentence, not a stack trace.
            Console.Error.WriteLine($"Arcanith could not start: {error.Message}");
            return LaunchError.Environment;
        }
    }

    private static int Play(LaunchOptions options)
    {
        // The front screens' fonts and drawings are made on other threads meanwhile; they read only the content.
        _ = Preload.Start(() => ContentPack.Shipped, Logo.Drawings);
        // Everything that can refuse the launch comes before anything is written.
        var namedSettings = options.SettingsFile is { } named ? ReadSettings(named) : null;
        var folder = DataFolder.Prepare(options.DataFolder);
        var inFolder = Path.Combine(folder, SettingsFileName);
        var settings = namedSettings ?? (File.Exists(inFolder) ? ReadSettings(inFolder) : KnownSettings.Defaults);

        using var video = SdlWindow.StartVideo();
        using var saveLock = SaveLock.Take(folder);
        // The game's own server starts on another thread while the window opens; the game waits for it once made.
        var starting = options.Server is null ? Task.Run(() => LocalServerHost.StartAsync(folder)) : null;
        try
        {
            using var window = SdlWindow.Open(options.WindowSize);
            using var log = new GameLog(folder);
            try
            {
                return Play(options, folder, settings, window, log, starting);
            }
            catch (Exception error) when (error is not LaunchError)
            {
                log.Fault(error);
                Console.Error.WriteLine($"Arcanith stopped on an unexpected error; the details are in {log.Path}.");
                return 1;
            }
        }
        finally
        {
            // Whatever ended the game or refused the launch, a server that started stops before the lock goes.
            Stop(starting);
        }
    }

    private static int Play(
        LaunchOptions options,
        string folder,
        IReadOnlyDictionary<string, string> settings,
        SdlWindow window,
        GameLog log,
        Task<LocalServerHost>? starting
    )
    {
        var quitSignal = 0;
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        void Quit(PosixSignalContext context)
        {
            context.Cancel = true; // The loop ends by itself, after saving.
            Interlocked.Exchange(ref quitSignal, 1);
        }

        var app = new Application(ContentPack.Shipped, (ulong)Random.Shared.NextInt64());
        var server = starting is null ? null : Started(starting);
        var serverUrl = (options.Server ?? server!.Url).AbsoluteUri;
        if (server is not null)
            WarmUp(server.Url);
        app.Logged += log.Write;
        app.Faulted += log.Fault;
        app.Provide(
            new GameOptions
            {
                DataFolder = folder,
                ServerUrl = serverUrl,
                Settings = settings,
                SystemLanguage = SystemLanguage(),
            }
        );
        app.Provide<ILinkOpener>(new DesktopLinkOpener());
        app.Provide<IClipboard>(new DesktopClipboard());
        app.Provide<IScreenshotStore>(new DesktopScreenshots(folder));
        app.Display.WholeFrames = settings.Flag("wholeFrames");
        app.Display.CheckFrames = settings.Flag("checkFrames");
        Log.Info($"Arcanith starts on {folder}, playing on {serverUrl}.");
        app.Activate(LoadingSceneControl.Build());
        using var audio = settings.Flag("sound") ? SdlAudio.Open(app) : null;
        try
        {
            new WindowLoop(app, window, () => Volatile.Read(ref quitSignal) == 1, settings.Flag("frameLog")).Run();
        }
        finally
        {
            app.Shutdown();
            Log.Info("Arcanith ends.");
        }
        return 0;
    }

    private static string SystemLanguage() =>
        System.Globalization.CultureInfo.CurrentUICulture.Name is { Length: > 0 } name ? name : "en";

    /// <summary>The game's own server once it has started; if it could not, the launch ends saying why.</summary>
    private static LocalServerHost Started(Task<LocalServerHost> starting)
    {
        try
        {
            return starting.GetAwaiter().GetResult();
        }
        catch (Exception error) when (error is IOException or InvalidOperationException)
        {
            throw new LaunchError($"The game's own server could not start: {error.Message}");
        }
    }

    private static void Stop(Task<LocalServerHost>? starting)
    {
        if (starting is null)
            return;
        try
        {
            starting.Wait();
        }
        catch (AggregateException)
        {
            return; // It never started: there is nothing to stop, and the launch has said why.
        }
        starting.Result.DisposeAsync().AsTask().Wait();
    }

    /// <summary>
    /// Asks the game's own server for the time once, off the game's thread, while the game loads: the first request
    /// of a process compiles both ends of the connection, which would otherwise hold up the login by a second.
    /// </summary>
    private static void WarmUp(Uri server) =>
        _ = Task.Run(async () =>
        {
            try
            {
                using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
                using var form = new FormUrlEncodedContent([]);
                using var _ = await http.PostAsync(new Uri(server, "timestamp"), form);
            }
            catch (Exception error) when (error is HttpRequestException or OperationCanceledException) { }
        });

    private static IReadOnlyDictionary<string, string> ReadSettings(string file)
    {
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchError($"The settings file {file} cannot be read.", LaunchError.Usage);
        }
        try
        {
            return SettingsFile.Parse(text, Path.GetFileName(file), KnownSettings.All);
        }
        catch (SettingsException error)
        {
            throw new LaunchError(error.Message, LaunchError.Usage);
        }
    }
}
