namespace Noctavel.Desktop;

/// <summary>
/// Reads a settings-sized file of the data folder without trusting its size: at most a given number of bytes
/// are ever read, so a huge or endless file costs nothing and counts as damaged.
/// </summary>
public static class SmallFile
{
    /// <summary>
    /// True with the bytes (a UTF-8 byte-order mark removed) when the file exists, is no larger than
    /// <paramref name="maxBytes"/> and is UTF-8 text. False with <paramref name="problem"/> null when there is no
    /// file, or with the problem when it is too large, not UTF-8 or cannot be read.
    /// </summary>
    public static bool TryRead(string path, int maxBytes, out byte[] bytes, out string problem)
    {
        bytes = null;
        problem = null;
        try
        {
            if (!File.Exists(path))
            {
                return false;
            }
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var buffer = new byte[maxBytes + 1];
            int length = 0;
            int read;
            // Read one byte past the limit: the reported length of a special file cannot be trusted.
            while (length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0)
            {
                length += read;
            }
            if (length > maxBytes)
            {
                problem = $"larger than {maxBytes / 1024} KiB";
                return false;
            }
            int start = buffer.AsSpan(0, length).StartsWith("\uFEFF"u8) ? 3 : 0;
            if (!System.Text.Unicode.Utf8.IsValid(buffer.AsSpan(start, length - start)))
            {
                problem = "not UTF-8 text";
                return false;
            }
            bytes = buffer[start..length];
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = "unreadable (" + e.GetType().Name + ")";
            return false;
        }
    }
}
