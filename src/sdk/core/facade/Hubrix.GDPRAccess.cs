/*
 * Passes consent questions and records to the GDPR manager and, where there is none, answers each
 * question with false and drops the record.
 */
using VLGDPR.GDPR;
using VLServer.Requests;

namespace VLCore;

public partial class Hubrix
{
    /// <summary>The player's consent to tracking.</summary>
    public sealed class GDPRAccess(GDPRManager? gdprManager)
    {
        readonly GDPRManager? m_gdprManager = gdprManager;

        public bool HasGivenConsent() => m_gdprManager?.HasGivenConsent() ?? false;

        public bool HasAnsweredGDPR() => m_gdprManager?.HasAnsweredGDPR() ?? false;

        /// <summary>
        /// Without a manager, false means unknown here, not exempt.
        /// </summary>
        public bool DoesGDPRApply() => m_gdprManager?.DoesGDPRApply() ?? false;

        public void SetConsentRecord(GDPRConsentRecord? record) => m_gdprManager?.SetConsentRecord(record);
    }
}
