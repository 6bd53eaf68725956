/*
 * Keeps amounts twice: in a dictionary that answers reads, and as text in the preferences, which
 * lasts between runs. RegisterResource copies the saved amount into the dictionary; every later
 * change goes through OverrideValue, which writes both and then announces the amount.
 */
using System.Globalization;
using VLCore.Utils;

namespace VLGameplay;

/// <summary>Saved amounts of named resources; one that was never registered reads as 0.</summary>
public sealed class ResourcesManager : MonoSingleton<ResourcesManager>
{
    const string PREFS_RESOURCE = "Resource_";

    public static StringLongDelegate? ResourceValueChanged;

    readonly Dictionary<string, long> m_resourcesValues = [];

    /// <summary>Takes a resource's id and its new amount.</summary>
    public delegate void StringLongDelegate(string resource, long newValue);

    public static void SendResourceValueChanged(string resource, long newValue) =>
        ResourceValueChanged?.Invoke(resource, newValue);

    public void RegisterResource(string resourceId) =>
        SendResourceValueChanged(resourceId, m_resourcesValues[resourceId] = Saved(resourceId));

    public long GetResource(string resourceId) => m_resourcesValues.GetValueOrDefault(resourceId);

    // From the saved amount, so that adding before registering can't wipe it.
    public void Add(string resourceId, long value) => OverrideValue(resourceId, Saved(resourceId) + value);

    public void OverrideValue(string resourceId, long newValue)
    {
        Preferences.SetString(PREFS_RESOURCE + resourceId, newValue.ToString(CultureInfo.InvariantCulture));
        SendResourceValueChanged(resourceId, m_resourcesValues[resourceId] = newValue);
    }

    public bool CanAfford(string resourceId, long cost) => GetResource(resourceId) >= cost;

    /// <summary>
    /// The check reads the dictionary while Add starts from the saved amount, so register first:
    /// with 50 saved but not registered, a cost of 10 is refused.
    /// </summary>
    public bool Purchase(string resourceId, long cost)
    {
        if (!CanAfford(resourceId, cost))
            return false;
        Add(resourceId, -cost);
        return true;
    }

    protected override void Init() { }

    /// <summary>
    /// Missing text, or text that isn't a whole number within the range of long, counts as 0.
    /// </summary>
    static long Saved(string resourceId) =>
        long.TryParse(Preferences.GetString(PREFS_RESOURCE + resourceId), CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;
}
