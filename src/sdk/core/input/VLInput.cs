using VLCore;

/// <summary>The pointer for the game's tools, silent during adverts and under blocking pop-ups.</summary>
public static class VLInput
{
    public static bool GetMouseButtonDown(int fingerIndex) => Hubrix.Core.GetMouseButtonDown(fingerIndex);

    public static bool GetMouseButton(int fingerIndex) => Hubrix.Core.GetMouseButton(fingerIndex);

    public static bool GetMouseButtonUp(int fingerIndex) => Hubrix.Core.GetMouseButtonUp(fingerIndex);
}
