/*
 * Decides when a location is due, by comparing counts of boots and adverts with limits from its
 * settings. The counts and the "first one shown" flags are saved per location under m_name, while
 * the fields here last only as long as the object. The two Between checks write as well as read,
 * so the order and number of calls matter. CrossPromotionDisplay feeds the advert count through
 * IncreaseAdsBetweenCounter.
 */
using VLServer.Requests;
using static VLCore.SaveData.BucketCrossPromotion;

namespace VLCrossPromotion.CrossPromotion;

// How often a location may show, as its custom settings say.
public sealed partial class CrossPromotionLocation
{
    public const string EXTRAPARAM_BOOTSBEFOREFIRST = "bootsBeforeFirst";
    public const string EXTRAPARAM_BOOTSBETWEEN = "bootsBetween";
    public const string EXTRAPARAM_ADSBEFOREFIRST = "adsBeforeFirst";
    public const string EXTRAPARAM_ADSBETWEEN = "adsBetween";
    public const string EXTRAPARAM_MINIMUNADSBEFOREPERSESSION = "minimumAdsBeforePerSession";
    public const string EXTRAPARAM_TIMEBEFORE = "timeBefore";
    public const string EXTRAPARAM_COOLDOWN = "coolDown";
    public const string EXTRAPARAM_DELAYBEFORECLOSE = "delayBeforeClose";
    public const string EXTRAPARAM_LOOPLIST = "loopList";

    /// <summary>
    /// These belong to the instance despite their prefix, so each location has its own and a new
    /// object starts them afresh.
    /// </summary>
    bool s_hasCounterIncreased;
    bool s_canShowCrossPromotionBootsBetween;
    int s_adsThisSession;

    /// <summary>
    /// A missing setting reads as 0, which the count checks treat as already reached.
    /// </summary>
    public int GetIntParam(string param) => m_locationInfo.GetParam(param, 0);

    public bool GetBoolParam(string param) => m_locationInfo.GetParam(param, false);

    /// <summary>The first call of a run counts the boot and decides; later ones repeat its answer.</summary>
    public bool CanShow_BootsBetween()
    {
        if (s_hasCounterIncreased)
            return s_canShowCrossPromotionBootsBetween;

        var counter = Velora.GetInt(CROSSPROMO_BOOT_COUNTER, 0, m_name);
        var hasShown = Velora.GetBool(CROSSPROMO_BOOT_FIRST, false, m_name);
        // With bootsBeforeFirst 2, counts 0 and 1 say no and the third counted boot says yes and
        // resets to 0. With bootsBetween 3, the next three then say no and the fourth yes.
        var isDue = counter >= GetIntParam(hasShown ? EXTRAPARAM_BOOTSBETWEEN : EXTRAPARAM_BOOTSBEFOREFIRST);
        if (isDue)
            Velora.SetBool(CROSSPROMO_BOOT_FIRST, true, m_name);
        Velora.SetInt(CROSSPROMO_BOOT_COUNTER, isDue ? 0 : counter + 1, m_name);
        s_hasCounterIncreased = true;
        return s_canShowCrossPromotionBootsBetween = isDue;
    }

    /// <summary>Whether enough other adverts have been counted; a yes uses the count up.</summary>
    public bool CanShow_AdsBetween()
    {
        var counter = Velora.GetInt(CROSSPROMO_ADD_COUNTER, 0, m_name);
        // The first showing needs only the saved count; later ones also need enough adverts in
        // this session. With adsBetween 3 and a session minimum of 2, a saved count of 5 still
        // gives no after one advert this session. A yes doesn't reset the session count.
        var isDue = Velora.GetBool(CROSSPROMO_ADD_FIRST, false, m_name)
            ? counter >= GetIntParam(EXTRAPARAM_ADSBETWEEN)
                && s_adsThisSession >= GetIntParam(EXTRAPARAM_MINIMUNADSBEFOREPERSESSION)
            : counter >= GetIntParam(EXTRAPARAM_ADSBEFOREFIRST);
        if (isDue)
        {
            Velora.SetBool(CROSSPROMO_ADD_FIRST, true, m_name);
            Velora.SetInt(CROSSPROMO_ADD_COUNTER, 0, m_name);
        }
        return isDue;
    }

    /// <summary>
    /// The limit is in milliseconds and must be exceeded, not just reached.
    /// </summary>
    public bool CanShow_TimeBefore() => Time.RealElapsed * 1000 > GetIntParam(EXTRAPARAM_TIMEBEFORE);

    /// <summary>In seconds.</summary>
    public float GetDelayBeforeClose() => GetIntParam(EXTRAPARAM_DELAYBEFORECLOSE) / 1000f;

    public void IncreaseAdsBetweenCounter()
    {
        Velora.IncrementAndSetInt(CROSSPROMO_ADD_COUNTER, m_name);
        IncreaseAdsThisSession();
    }

    /// <summary>
    /// Called alone, this raises the session count and leaves the saved one as it is.
    /// </summary>
    public void IncreaseAdsThisSession() => s_adsThisSession++;

    public int GetAdsThisSession() => s_adsThisSession;
}
