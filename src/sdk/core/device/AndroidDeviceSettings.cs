/*
 * Turns the raw answers of the host's locale, advertising and storage ports into the forms that
 * DeviceSettings promises. Ports are looked up at each use, while the keyboard list is kept after
 * the first read.
 */
using System.Globalization;

namespace VLCore.Utils;

/// <summary>Answers questions about the device from the host's ports.</summary>
/// <param name="advertisingIdReceiver">Is given the device's raw answer about the advertising id.</param>
public sealed class AndroidDeviceSettings(Action<string> advertisingIdReceiver) : DeviceSettings
{
    const string CHINESE = "zh";
    const string TRADITIONAL = "Hant";
    const string TRADITIONAL_CHINESE = "zh_Hant";
    const string SIMPLIFIED_CHINESE = "zh_Hans";

    static IDeviceLocale Locale => Host.Port<IDeviceLocale>();

    /// <summary>
    /// Changes en_GB to en-GB, the form that culture names take, and drops keyboards without a
    /// language.
    /// </summary>
    public override IReadOnlyList<InstalledKeyboard> GetKeyboards() =>
        m_keyboards ??= [
            .. Enumerable
                .Range(0, Locale.GetNumKeyboards())
                .Select(static index => Locale.GetKeyboardLanguage(index).Replace('_', '-'))
                .Where(static tag => tag != "")
                .Select(static tag => new InstalledKeyboard(tag, NativeLanguageName(tag))),
        ];

    public override bool RunAdvertisingIdPlugin(AdvertisingIdCallback? callback)
    {
        // When the base class can't answer, the fetched id goes to the constructor's receiver, and
        // false is returned.
        if (base.RunAdvertisingIdPlugin(callback))
            return true;
        Host.Port<IAdvertisingIdSource>().Fetch(advertisingIdReceiver);
        return false;
    }

    public override string GetLanguageCode()
    {
        // zh-Hant-TW becomes zh_Hant and zh-CN becomes zh_Hans; other tags keep at most two parts,
        // so sr-Latn-RS becomes sr_Latn.
        var tag = Locale.GetLanguageCode();
        if (tag.Contains(CHINESE))
            return tag.Contains(TRADITIONAL) ? TRADITIONAL_CHINESE : SIMPLIFIED_CHINESE;
        return string.Join('_', tag.Split('-').Take(2));
    }

    /// <summary>
    /// Ignores the product and reports the device's country through the event.
    /// </summary>
    public override void RequestProductLocale(string? productId) => SendRecievedCountryCodeEvent(Locale.GetCountry());

    public override void RequestStoragePermision(string title, string message, string button) =>
        Host.Port<IStoragePermission>().RequestWriteExternalStoragePermission(title, message, button);

    public override bool HasStoragePermission() => Host.Port<IStoragePermission>().CheckWriteExternalPermission();

    public override string? GetRegion() => Locale.GetCountry();

    static string NativeLanguageName(string tag)
    {
        try
        {
            // Makes an unknown tag throw instead of yielding an invented culture; the tag itself
            // then serves as the name.
            var culture = CultureInfo.GetCultureInfo(tag, predefinedOnly: true);
            // The parent drops the region, so de-AT is named Deutsch.
            return (culture.IsNeutralCulture ? culture : culture.Parent).NativeName;
        }
        catch (CultureNotFoundException)
        {
            return tag;
        }
    }
}
