using VLGDPR.GDPR;

namespace VLGDPR.Interface;

/// <summary>Hands the consent service the game's texts and pop-up.</summary>
public sealed class GDPRInterface : Component, GDPRManager.IDelegate
{
    public GDPRData? m_gdprData;
    public Template? m_prefabGDPR;

    public GDPRData? GetGDPRData() => m_gdprData;

    public Template? GetGDPRPopUpPrefab() => m_prefabGDPR;
}
