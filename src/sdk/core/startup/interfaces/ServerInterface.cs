using VLServer.ClientAB;
using VLServer.Server;

/// <summary>The backend client's templates and A/B tests; a game derives from it to register its own records.</summary>
public class ServerInterface : Component, Server.IDelegate
{
    public Template? m_prefabForceUpgradePopUp;
    public Template? m_prefabForceABSystem;
    public ClientABTestScriptable? m_clientAB;
    public bool m_overwriteGameIdOnUpdate;

    public bool OverwriteGameIdOnUpdate() => m_overwriteGameIdOnUpdate;

    public virtual void RegisterServerObjects() { }

    public Template? GetForceUpgradePopUp() => m_prefabForceUpgradePopUp;

    public Template? GetForceABSystemPrefab() => m_prefabForceABSystem;

    public ClientABTestScriptable? GetClientAB() => m_clientAB;

    Template? Server.IDelegate.GetForceABSystemTemplate() => GetForceABSystemPrefab();
}
