namespace VLGDPR.GDPR;

/// <summary>One version of the consent text, as localisation keys.</summary>
public sealed class GDPRData
{
    /// <summary>Answers are saved under it, so a new version asks every player again.</summary>
    public required string version;

    public required string titleKey;
    public string titleNoTrackingKey = "GDPR.TitleNoTracking";
    public BodyLink[] bodyLinks = [];
    public required string revokeConsentAndroidKey;
    public string revokeConsentIosKey = "";
    public string revokeConsentIosNoTrackingKey = "GDPR.IosRevokeConsentNoTracking";

    /// <summary>A paragraph and the privacy link below it; an empty key leaves either out.</summary>
    public sealed class BodyLink
    {
        public string bodyKey = "";
        public string bodyNoTrackingKey = "GDPR.BodyNoTracking";
        public string linkKey = "";
    }
}
