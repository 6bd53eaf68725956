/*
 * Turns a yes or no on a consent text into a one-element upload through GDPR.Update. Both public
 * methods take the same path, so only the version string tells one kind of decision from the
 * other.
 */
using VLCore.Utils;
using VLServer.Server;

namespace VLServer.Requests;

/// <summary>Tells the backend of a consent decision; nobody waits for the outcome.</summary>
public sealed class GDPRServer : BaseServer
{
    public void UpdateGDPRAgreed(string version, bool agreed, long time) =>
        SendUpdatedGDPRAgreed(version, agreed, time);

    public void UpdatePrivacyPolicyAgreed(string version, bool agreed, long time) =>
        SendUpdatedGDPRAgreed(version, agreed, time);

    static void SendUpdatedGDPRAgreed(string version, bool agreed, long time)
    {
        // With version "2" and agreed false, this gives consent ID "2" and status "refused".
        var decision = new GDPRConsentRecord.Element
        {
            consentID = version,
            status = agreed ? "consented" : "refused",
            deviceTime = time,
        };
        GDPR.Update(new GDPR.GDPROptions([decision]), GDPRError, GDPRSuccess, cacheCallback: null);
    }

    static void GDPRSuccess(ResponseObjectHandler handler) { }

    static void GDPRError(Table error) { }
}
