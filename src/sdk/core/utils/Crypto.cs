/*
 * Signs request text with HMAC-SHA256 under the given key and returns the 32-byte digest as 44
 * characters of Base64.
 */
using System.Security.Cryptography;
using System.Text;

namespace VLCore.Utils;

/// <summary>The signature of backend requests.</summary>
public static class Crypto
{
    public static string GetHMAC(string authCreationKey, string requestData) =>
        Convert.ToBase64String(
            HMACSHA256.HashData(Encoding.ASCII.GetBytes(authCreationKey), Encoding.ASCII.GetBytes(requestData))
        );
}
