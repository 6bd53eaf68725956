using System.IO.Compression;
using System.Text;

namespace VLCore.Utils;

/// <summary>Text packed as Base64 of GZip.</summary>
public static class Compression
{
    /// <summary>The most bytes that a packed text may unpack to.</summary>
    /// <remarks>
    /// Far above any saved table, and far below what fills the memory: a few kilobytes of GZip can unpack to gigabytes.
    /// </remarks>
    public const int LONGEST_UNPACKED = 16 << 20;

    public static string CompressStringGZip(string inputString)
    {
        using var packed = new MemoryStream();
        using (var zip = new GZipStream(packed, CompressionMode.Compress))
            zip.Write(Encoding.UTF8.GetBytes(inputString));
        return Convert.ToBase64String(packed.ToArray());
    }

    /// <exception cref="FormatException">It is not Base64.</exception>
    /// <exception cref="InvalidDataException">It is not GZip, or unpacks to more than the longest text.</exception>
    public static string DecompressStringGZip(string compressedString)
    {
        using var zip = new GZipStream(
            new MemoryStream(Convert.FromBase64String(compressedString)),
            CompressionMode.Decompress
        );
        var unpacked = new MemoryStream();
        var buffer = new byte[81920];
        for (int read; (read = zip.Read(buffer)) > 0; )
        {
            if (unpacked.Length + read > LONGEST_UNPACKED)
                throw new InvalidDataException($"It unpacks to more than {LONGEST_UNPACKED} bytes.");
            unpacked.Write(buffer, 0, read);
        }
        unpacked.Position = 0;
        using var reader = new StreamReader(unpacked);
        return reader.ReadToEnd();
    }
}
