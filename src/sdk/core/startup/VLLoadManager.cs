/*
 * Puts up the loading screen with its settings timer attached, then takes it down when
 * UnregisterObject leaves the list of waiting objects empty. The closed event follows even if no
 * screen was made.
 */
using VLCore;
using VLGameCore.Events;
using VLGameCore.Interface;

namespace VLGameCore.LoadGame;

/// <summary>Keeps the loading screen up for as long as any object is registered.</summary>
public sealed class VLLoadManager
{
    readonly List<object> m_objectsRegistered = [];
    SceneObject? m_loadScreen;

    public void Initialise(GameCoreInterface? gameCoreInterface, SceneObject? canvas)
    {
        if (gameCoreInterface?.GetLoadingScreenPrefab is not { } template || !canvas.IsAlive())
        {
            // With no screen to make, the permission prompt is tried right away.
            Hubrix.Core.TryShowIDFAPopUp();
            return;
        }

        m_loadScreen = template.Instantiate(canvas);
        m_loadScreen.Add<VLLoadGameSettings>();
        m_loadScreen.Root.IsKeptAcrossScenes = true;
    }

    public void AddObject(object waiting)
    {
        // Holds an object once, so a single UnregisterObject releases it however often it was
        // added.
        if (!m_objectsRegistered.Contains(waiting))
            m_objectsRegistered.Add(waiting);
    }

    public void UnregisterObject(object waiting)
    {
        m_objectsRegistered.Remove(waiting);
        if (m_objectsRegistered.Count > 0)
            return;

        if (m_loadScreen.IsAlive())
            m_loadScreen.Destroy();
        VLLoadEvents.SendLoadScreenClosedEvent();
    }
}
