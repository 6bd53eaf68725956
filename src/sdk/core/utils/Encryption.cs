using System.Security.Cryptography;
using System.Text;

namespace VLCore.Utils;

/// <summary>The digest behind ids and file names; it protects nothing.</summary>
public static class Encryption
{
    public static string CalculateMD5Hash(string input) =>
        Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(input)));
}
