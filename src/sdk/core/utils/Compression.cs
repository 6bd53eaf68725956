using System.IO.Compression;
using System.Text;

namespace VLCore.Utils;

/// <summary>Text packed as Base64 of GZip.</summary>
public static class Compression
{
    public static string CompressStringGZip(string inputString)
    {
        using var packed = new MemoryStream();
        using (var zip = new GZipStream(packed, CompressionMode.Compress))
            zip.Write(Encoding.UTF8.GetBytes(inputString));
        return Convert.ToBase64String(packed.ToArray());
    }

    /// <exception cref="FormatException">It is not Base64.</exception>
    /// <exception cref="InvalidDataException">It is not GZip.</exception>
    public static string DecompressStringGZip(string compressedString)
    {
        using var packed = new MemoryStream(Convert.FromBase64String(compressedString));
        using var reader = new StreamReader(new GZipStream(packed, CompressionMode.Decompress));
        return reader.ReadToEnd();
    }
}
