/*
 * Runs the hand-over from the splash to the main scene. Initialise opens the splash and subscribes
 * to both ways the wait for settings can end; whichever comes first starts the background load.
 * SwitchWhenReady then holds the scene back until the settings wait, the splash and the load are
 * all done. SendCompletedEvent ends the path, at once or on a canvas change, as
 * m_waitForCanvasOverride decides.
 */
using VLCore.Events;
using VLCore.UI;
using VLGameCore.LoadGame;
using VLGameSettings.GameSettings;

namespace VLCore.SplashScreen;

/// <summary>Shows the splash, loads the main scene behind it, and switches over once the settings are in or overdue.</summary>
public sealed class SplashScreenInterface : Component
{
    const float SPLASH_LOAD_VALUE = 0.9f;

    public string m_mainSceneName = "MainScene";
    public float m_splashLength = 2;
    public required Template m_splashScreenPrefab;

    /// <summary>Whether the splash counts as completed only when the main scene's canvas has become the SDK's.</summary>
    public bool m_waitForCanvasOverride = true;

    bool m_hasGameSettings;
    bool m_splashHasFinished;
    bool m_sceneIsLoading;
    SceneLoad? m_asyncOperation;

    public void Initialise()
    {
        Hubrix.Core.SetCanvasDontDestroy();
        VLLoadGameSettings.OnTimerRunOut += OnGameSettingsReceived;
        UntilDestroyed(() => VLLoadGameSettings.OnTimerRunOut -= OnGameSettingsReceived);
        GameSettingsEvents.GameSettingsUpdated += OnGameSettingsReceived;
        UntilDestroyed(() => GameSettingsEvents.GameSettingsUpdated -= OnGameSettingsReceived);

        // With no pop-up there is no close callback, so the splash is marked finished here;
        // otherwise SwitchWhenReady would wait for ever.
        if (PopUpBase.ShowPopup<SplashScreenUI>(m_splashScreenPrefab, DisableSplash) is { } splash)
            splash.FadeLogo(m_splashLength);
        else
            DisableSplash();

        Hubrix.GameCoreOrNull?.RegisterObject(this);
    }

    public Template GetSplashPrefab() => m_splashScreenPrefab;

    /// <summary>Starts loading the main scene, unless that has begun.</summary>
    public void LoadScene()
    {
        if (m_sceneIsLoading)
            return;
        m_sceneIsLoading = true;
        LoadMainScene();
    }

    /// <summary>Lets the main scene switch on.</summary>
    public void OnSceneLoadFinished()
    {
        m_asyncOperation?.IsAllowedToSwitch = true;
        if (!m_waitForCanvasOverride)
            SendCompletedEvent();
    }

    /// <summary>
    /// Settings that arrive after the timer has run out come through here again; m_sceneIsLoading
    /// keeps them from starting a second load.
    /// </summary>
    void OnGameSettingsReceived()
    {
        LoadScene();
        m_hasGameSettings = true;
    }

    void DisableSplash()
    {
        m_splashHasFinished = true;
        if (m_hasGameSettings)
            LoadScene();
    }

    void LoadMainScene()
    {
        if (m_waitForCanvasOverride)
        {
            CoreEvents.OnCanvasChanged += SendCompletedEvent;
            UntilDestroyed(() => CoreEvents.OnCanvasChanged -= SendCompletedEvent);
        }
        m_asyncOperation = Scene.LoadInBackground(m_mainSceneName);
        // Held back from the start, so that a quick load cannot replace the scene while the splash
        // is still fading.
        m_asyncOperation.IsAllowedToSwitch = false;
        StartRoutine(SwitchWhenReady(m_asyncOperation));
    }

    IEnumerable<Wait> SwitchWhenReady(SceneLoad load)
    {
        yield return Wait.Until(() => m_hasGameSettings && m_splashHasFinished && load.Progress >= SPLASH_LOAD_VALUE);
        OnSceneLoadFinished();
    }

    void SendCompletedEvent()
    {
        // Unsubscribes first, so that a later canvas change does not announce completion again;
        // without a subscription this does nothing.
        CoreEvents.OnCanvasChanged -= SendCompletedEvent;
        Hubrix.GameCoreOrNull?.UnregisterObject(this);
        CoreEvents.SendOnSplashScreenCompleted(comingFromSplash: true);
    }
}
