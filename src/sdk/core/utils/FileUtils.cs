using System.Globalization;
using System.Text;

namespace VLCore.Utils;

/// <summary>Whole text files.</summary>
public static class FileUtils
{
    /// <summary>The text of the file, or else of its namesake with ".txt" added; null when there is neither.</summary>
    public static string? ReadTextFile(string sFileName)
    {
        if ((Files.Read(sFileName) ?? Files.Read(sFileName + ".txt")) is not { } bytes)
            return null;
        using var reader = new StreamReader(new MemoryStream(bytes));
        return reader.ReadToEnd();
    }

    public static bool CreateWriteTextFile(string sFilePath, string sFileName, string sTextContents) =>
        Files.Write(Path.Combine(sFilePath, sFileName), Encoding.UTF8.GetBytes(sTextContents));

    public static bool CreateWriteTextFile(string sFilePath, string sFileName, long contents) =>
        CreateWriteTextFile(sFilePath, sFileName, contents.ToString(CultureInfo.InvariantCulture));
}
