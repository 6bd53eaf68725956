namespace VLServer.Requests;

/// <summary>The player's consent history.</summary>
public sealed class GDPRConsentRecord : ServerObjectDocument
{
    [Key("consents")]
    public Element?[]? consents;

    /// <summary>One decision, "consented" or "refused", on one version of the consent text.</summary>
    public sealed class Element : ServerObjectBase
    {
        [Key("consent_id", Upload = true)]
        public string? consentID;

        [Key("status", Upload = true)]
        public string? status;

        [Key("device_time", Upload = true)]
        public long deviceTime;
    }
}
