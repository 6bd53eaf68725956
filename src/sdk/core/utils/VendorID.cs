/*
 * Returns the id kept in the device bucket when there is one. Otherwise it hashes the host's
 * unique id, or makes a random id where the host reports none, and stores the result so that later
 * calls find it.
 */
using System.Globalization;
using VLCore.SaveData;

namespace VLCore.Utils;

/// <summary>The id of this device, made once for each installation.</summary>
public static class VendorID
{
    const string PACKAGE_ID = "com.tunvik.frostivo";
    const string NO_IDENTIFIER = "n/a";

    public static string get()
    {
        if (Hubrix.Core.GetString(BucketDevice.VENDOR_ID, null) is { } stored)
            return stored;

        var identifier = Host.Port<IDeviceInfo>().UniqueId;
        var id = identifier == NO_IDENTIFIER ? GetRandomVendorID() : Encryption.CalculateMD5Hash(identifier);
        Hubrix.Core.SetString(BucketDevice.VENDOR_ID, id);
        return id;
    }

    public static string GetRandomVendorID()
    {
        // The invariant culture keeps the fraction's decimal separator independent of the device's
        // language.
        var seed = string.Create(CultureInfo.InvariantCulture, $"{TimeUtils.GetEpochTimeMills()}{Rng.Range(0f, 1f)}");
        return $"{PACKAGE_ID}:{Encryption.CalculateMD5Hash(seed)}";
    }
}
