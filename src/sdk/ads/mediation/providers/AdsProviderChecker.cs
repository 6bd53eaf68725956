namespace VLAds.Ads;

/// <summary>Finds the first usable name in a waterfall of providers.</summary>
public sealed class AdsProviderChecker
{
    int m_index;
    Action<string>? m_providerAvailableCallback;
    string[] m_providers = [];

    /// <summary>Answers with an empty name when none is usable, and not at all for an empty waterfall.</summary>
    public IEnumerable<Wait> GetAvailableProvider(string[]? providers, Action<string> providerAvailableCallback)
    {
        m_providers = providers ?? [];
        m_providerAvailableCallback = providerAvailableCallback;
        m_index = 0;
        if (m_providers.Length > 0)
            CheckProvider();
        yield break;
    }

    void CheckProvider()
    {
        if (m_providers[m_index] == AdsProviderIS.PROVIDER_NAME)
            AdsProviderIS.CanUseProvider(ProviderCanUseCallback);
        else
            ProviderCanUseCallback(false);
    }

    void ProviderCanUseCallback(bool canUse)
    {
        if (canUse)
            m_providerAvailableCallback?.Invoke(m_providers[m_index]);
        else if (++m_index < m_providers.Length)
            CheckProvider();
        else
            m_providerAvailableCallback?.Invoke("");
    }
}
