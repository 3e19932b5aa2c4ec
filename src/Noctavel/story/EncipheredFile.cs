namespace Noctavel.Story;

/// <summary>The enciphered file forms of the authoring tools: the JSON enciphered, written with a closing line feed.</summary>
internal static class EncipheredFile
{
    /// <summary>False (logged) when the file cannot be written.</summary>
    public static bool Save(string json, string path, string fileName, CipherSettings cipher, GameLog log)
    {
        if (StringWriter.WriteTextFile(Encrypter.EncryptString(json, cipher ?? CipherSettings.BuiltIn), path, fileName))
        {
            return true;
        }
        log?.Error("Could not write = " + path + "/" + fileName);
        return false;
    }

    /// <summary>
    /// Creates <paramref name="path"/> when it is missing; null when the file does not exist, cannot be
    /// read or does not decipher (the last two logged), else the deciphered text converted.
    /// </summary>
    public static T Load<T>(string path, string fileName, CipherSettings cipher, GameLog log, Func<string, T> convert) where T : class
    {
        string full = path + "/" + fileName;
        string stored;
        try
        {
            Directory.CreateDirectory(path);
            if (!File.Exists(full))
            {
                return null;
            }
            stored = File.ReadAllText(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log?.Error("Could not read = " + full + " (" + e.Message + ")");
            return null;
        }
        if (!Encrypter.TryDecryptString(stored, cipher ?? CipherSettings.BuiltIn, out var json, out var reason))
        {
            log?.Error("Unreadable file = " + full + " (" + reason + ")");
            return null;
        }
        return convert(json);
    }
}
