using System.Text;

namespace Noctavel.Story;

/// <summary>
/// Writes a text file for the authoring tools: the text and a line feed, UTF-8 without a byte-order
/// mark, replacing any file of that name, creating the folder when missing. False when it cannot be written.
/// </summary>
public static class StringWriter
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static bool WriteTextFile(string text, string path, string fileName)
    {
        try
        {
            if (!string.IsNullOrEmpty(path))
            {
                Directory.CreateDirectory(path);
            }
            File.WriteAllText(string.IsNullOrEmpty(path) ? fileName : path + "/" + fileName, (text ?? "") + "\n", Utf8);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>Splits <paramref name="fullPath"/> into folder and file name and writes there.</summary>
    public static bool WriteTextFile(string text, string fullPath)
    {
        if (string.IsNullOrEmpty(fullPath))
        {
            return false;
        }
        return WriteTextFile(text, Path.GetDirectoryName(fullPath), Path.GetFileName(fullPath));
    }
}
