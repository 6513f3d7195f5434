using System.Globalization;
using Quorvel.Content;
using Quorvel.Core;
using Quorvel.Services;

namespace Quorvel.Desktop;

internal static class Program
{
    private static readonly bool IsVerbose = Environment.GetEnvironmentVariable("QUORVEL_VERBOSE") == "1";

    private static int Main()
    {
        if (SystemLocale.Settle() is { } complaint)
        {
            Console.Error.WriteLine(complaint);
        }

        EngineLog.Written += Report;
        try
        {
            Play();
            if (DisplayLoss.Why is { } why)
            {
                Console.Error.WriteLine($"{why}, and Quorvel has quit with the progress stored.");
            }

            return 0;
        }
        catch (DisplayUnavailableException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    private static void Play()
    {
        using var signals = new QuitSignals();
        using var rumble = new GamepadRumble();

        // The window must be opened by the main thread; all that can be done meanwhile is left to others.
        TextureStore.WarmUp();
        NoiseTexture.WarmUp();
        var starting = Task.Run(() => StartGame(rumble));
        using var window = new GameWindow();

        using var speaker = new Speaker(IsVerbose);
        if (!speaker.IsPlaying)
        {
            Console.Error.WriteLine("Sound is off: no sound device was found.");
        }

        // A quit asked for while the game starts is answered, whatever the start is waiting on.
        while (!starting.Wait(TimeSpan.FromSeconds(0.1)))
        {
            if (signals.Received)
            {
                return;
            }
        }

        using var stage = starting.GetAwaiter().GetResult();
        LogFirstMenu(window);
        window.Play(stage, signals);
    }

    /// <summary>Marks the end of start-up in the log.</summary>
    private static void LogFirstMenu(GameWindow window)
    {
        window.FrameShown += Check;

        void Check()
        {
            if (G.Instance.Game.Session is { LevelIsReady: true })
            {
                window.FrameShown -= Check;
                EngineLog.Info("The menu is on the screen.");
            }
        }
    }

    private static Stage StartGame(IRumbleMotor rumble)
    {
        var folder = DataFolder();
        var stage = new Stage(
            new() { DataFolder = folder, SystemLanguage = SystemLanguage(), Version = Kestrum.Settings.VERSION });
        var settings = ServiceSettings.Load(folder);
        Outside.Services = ServiceSet.Local(folder, settings, rumble, new SystemBrowser(), new DesktopNotifier());
        StartScene.Build();

        // The first frame starts every service, and needs no window for that.
        stage.Frame(0);
        return stage;
    }

    private static string DataFolder() => Environment.GetEnvironmentVariable("QUORVEL_DATA") is { Length: > 0 } chosen
        ? chosen
        : Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Quorvel");

    private static string SystemLanguage() => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    /// <summary>Only errors reach the terminal, unless the whole log is asked for.</summary>
    private static void Report(LogLevel level, string message)
    {
        if (level >= LogLevel.Error || IsVerbose)
        {
            Console.Error.WriteLine($"{level}: {message}");
        }
    }
}
