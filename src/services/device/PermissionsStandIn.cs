/*
 * Remembers in one set which permissions were requested, and reports just those as granted. The
 * storage methods use the same set under a fixed name, so a request through either interface is
 * seen by both.
 */
using VLCore.Utils;

namespace Frostivo.Services;

/// <summary>Grants every permission once it is asked for.</summary>
public sealed class PermissionsStandIn : IPermissions, IStoragePermission
{
    const string STORAGE = "android.permission.WRITE_EXTERNAL_STORAGE";

    readonly HashSet<string> m_granted = [];

    public bool IsGranted(string permission) => m_granted.Contains(permission);

    public void Request(string permission)
    {
        Log.Info($"[Permissions] Asked for {permission}");
        m_granted.Add(permission);
    }

    public bool CheckWriteExternalPermission() => IsGranted(STORAGE);

    public void RequestWriteExternalStoragePermission(string title, string message, string button) => Request(STORAGE);
}
