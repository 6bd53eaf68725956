using Frostivo.Content;
using Frostivo.Desktop;
using Frostivo.Services.Backend;
using VLCore;
using VLCore.Events;
using VLCore.UI;

namespace Frostivo.Playtest;

/// <summary>The real game on a stepped clock, with its stand-in services within reach.</summary>
public sealed partial class Game : PictureHost
{
    bool m_hasSplashCompleted;

    Game(Launch launch)
        : base(launch.DataFolder, launch.Seed)
    {
        m_whim = new Random(launch.Seed);
        if (launch.Size is var (width, height))
            Display.Resize(width, height);
        // In a window it starts as the player's own program does, so that it draws what a player would see as soon.
        if (launch.InWindow)
        {
            PaintingAhead.IsOn = true;
            Icons.PaintAhead();
        }
        if (launch.Draws || launch.InWindow)
            UseRenderer(launch.InWindow);
        GameSetup.Start(Host, new GameOptions { Device = launch.Device, HasRealMedia = launch.RealMedia });
        Backend = (LocalBackend)Host.Port<INetwork>();
        Backend.IsReachable = !launch.Offline;
        CoreEvents.OnSplashScreenCompleted += _ => m_hasSplashCompleted = true;
        WatchLevels();
    }

    public event Action? FrameStarting;
    public event Action? FrameEnded;

    public LocalBackend Backend { get; }

    /// <summary>Starts the game and runs its first frame, in which every service is bound.</summary>
    public static Game Start(Launch? launch = null)
    {
        launch ??= new Launch();
        var game = new Game(launch);
        if (launch.Settings is { } patch)
            game.Backend.Content.PatchSettings(patch);
        var builtIn = game.Backend.Content.Settings.DeepClone().AsObject();
        launch.EditLevels?.Invoke(game.Backend.Content.LevelDocuments);
        var levels = game.Backend.Content.LevelDocuments.DeepClone().AsObject();
        Configs.RegisterFirstRunCache(() => builtIn, () => levels);

        launch.BeforeBoot?.Invoke(game);
        LoadBootScene(bootstrap =>
        {
            bootstrap.m_gameSettingsInterface.m_gameSettingsScriptable = new(builtIn.ToJsonString());
            launch.EditBootstrap?.Invoke(bootstrap);
        });
        game.Step();
        if (launch.Level > 0)
            PretendToHaveReached(launch.Level);
        return game;
    }

    /// <summary>Runs until the splash and the loading screen have gone.</summary>
    public void RunToMainScene() => RunUntil(() => m_hasSplashCompleted && Scene.Name == MainScene.NAME);

    /// <summary>Runs until a pop-up of that class is open and has come in.</summary>
    public T RunToPopUp<T>()
        where T : PopUpBase
    {
        const double LONGEST_INTRO = 0.6;

        RunUntil(() => Scene.Find<T>() is not null, what: typeof(T).Name);
        var popUp = Scene.Find<T>()!;
        RunFor(LONGEST_INTRO);
        return popUp;
    }

    public override void Dispose()
    {
        GameSetup.Stop();
        PaintingAhead.Stop();
        base.Dispose();
    }

    protected override void RunFrame()
    {
        FrameStarting?.Invoke();
        base.RunFrame();
        FrameEnded?.Invoke();
    }

    static void PretendToHaveReached(int level)
    {
        Velora.SetInt(BucketGameplaySubmodule.PROGRESS_MANAGER_LEVEL, level);
        Velora.SetBool(BucketGameplay.SEEN_CONTROL_FTUE, true);
        Velora.SetBool(BucketGameplay.SEEN_CUTTING_FTUE, true);
    }

    // The scene is built anew, so that it sees whatever has been changed since the set-up.
    static void LoadBootScene(Action<Bootstrap> edit)
    {
        List<SceneObject> roots = [.. BootScene.Build()];
        edit(roots.Select(root => root.Find<Bootstrap>()).OfType<Bootstrap>().Single());
        Scene.Register(BootScene.NAME, () => roots);
        Scene.Load(BootScene.NAME);
        Scene.Register(BootScene.NAME, BootScene.Build);
    }
}
