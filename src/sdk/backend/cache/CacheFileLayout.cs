using System.IO.Compression;

namespace VLServer.Server;

/// <summary>The layout of a cache file: the content's length in 32 little-endian bits, then the content in GZip.</summary>
static class CacheFileLayout
{
    /// <summary>Far above any real cache, and far below what a damaged length could ask for.</summary>
    public const int LONGEST_CONTENT = 64 << 20;

    public static byte[] Pack(byte[] content)
    {
        if (content.Length > LONGEST_CONTENT)
            throw new NotSupportedException("The cache is too large to be read back.");

        var file = new MemoryStream();
        new BinaryWriter(file).Write(content.Length);
        using (var zip = new GZipStream(file, CompressionLevel.Fastest))
            zip.Write(content);
        return file.ToArray();
    }

    /// <summary>The content of a file; null when there is no file or, with a line in the log, when it is damaged.</summary>
    public static MemoryStream? Unpack(byte[]? bytes, string name)
    {
        if (bytes is null)
            return null;
        try
        {
            var file = new MemoryStream(bytes);
            var length = new BinaryReader(file).ReadInt32();
            if (length is < 0 or > LONGEST_CONTENT)
                throw new InvalidDataException($"It claims to hold {length} bytes.");

            var content = new byte[length];
            using var zip = new GZipStream(file, CompressionMode.Decompress);
            zip.ReadExactly(content);
            // The checksum is only tested once the reader reaches it.
            if (zip.ReadByte() >= 0)
                throw new InvalidDataException("It holds more than it claims to.");
            return new MemoryStream(content);
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            Log.Error($"{name} is damaged", exception);
            return null;
        }
    }
}
