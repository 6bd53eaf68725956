using System.Diagnostics;
using Frostivo.Desktop;
using SDL;
using VLCore.UI;

namespace Frostivo.Playtest;

/// <summary>The player's own program, on the real clock: how soon it shows and takes a press, and how it rests when paused.</summary>
static class StartTrial
{
    static readonly TimeSpan s_settling = TimeSpan.FromSeconds(3);
    static readonly TimeSpan s_pause = TimeSpan.FromSeconds(3);

    public static void Run(Figures figures)
    {
        // Elsewhere the consent question would wait for an answer.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.CurrentUICulture = new(
            "en-US"
        );
        var folder = Directory.CreateTempSubdirectory("frostivo-");
        var watcher = Task.Run(() => Watch(figures));
        string[] arguments = ["--data-dir", folder.FullName];
        var exitCode = (int)typeof(GameSetup).Assembly.EntryPoint!.Invoke(null, [arguments])!;
        folder.Delete(recursive: true);
        if (exitCode != 0)
            throw new InvalidOperationException("The game didn't start.");
        watcher.Wait();
    }

    static async Task Watch(Figures figures)
    {
        try
        {
            figures.AtMost(1.5, "first_frame_s", await SecondsUntil(() => true));
            figures.AtMost(4.5, "playable_s", await SecondsUntil(TakesAPress));

            Send(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST);
            figures.AtMost(2, "paused_cpu_percent", await PausedCpuPercent());
            // As a cross-promotion view asks once it is set up: the frames go on at their full rate, but few are
            // drawn. A paused game runs no frames that could take this to the main thread, and the loop reads it each
            // time round.
            App.RunInBackground = true;
            figures.AtMost(50, "running_on_cpu_percent", await PausedCpuPercent());
        }
        finally
        {
            Send(SDL_EventType.SDL_EVENT_QUIT);
        }
    }

    static async Task<double> PausedCpuPercent()
    {
        await Task.Delay(s_settling);
        var before = Environment.CpuUsage.TotalTime;
        await Task.Delay(s_pause);
        return 100 * (Environment.CpuUsage.TotalTime - before) / s_pause;
    }

    static bool TakesAPress() => Scene.Find<StartScreen>() is not null && Scene.Find<SplashScreenUI>() is null;

    /// <summary>From the start of the process until a frame has been shown after which the condition holds.</summary>
    static async Task<double> SecondsUntil(Func<bool> condition)
    {
        var moment = new TaskCompletionSource<DateTime>(TaskCreationOptions.RunContinuationsAsynchronously);
        MainThread.Post(Look);
        return (
            await moment.Task.WaitAsync(TimeSpan.FromMinutes(1)) - Process.GetCurrentProcess().StartTime
        ).TotalSeconds;

        void Look()
        {
            if (Time.Frame > 1 && condition())
                moment.SetResult(DateTime.Now);
            else
                MainThread.Post(Look);
        }
    }

    static unsafe void Send(SDL_EventType type)
    {
        var message = new SDL_Event { type = (uint)type };
        SDL3.SDL_PushEvent(&message);
    }
}
