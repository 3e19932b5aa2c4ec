using System.Security.Cryptography;
using System.Text;

namespace Noctavel.State;

/// <summary>
/// Turns JSON text into stored text and back: PBKDF2-HMAC-SHA1 (1000 iterations) over the password
/// and salt gives key (bytes 0–31) and initialisation vector (bytes 32–47); AES-256-CBC with PKCS#7;
/// Base64. Equal texts give equal stored texts. Deciphering never throws: bad input gives null.
/// </summary>
public static class Encrypter
{
    public const int KeySize = 256;
    public const int BlockSize = 128;
    public const int Iterations = 1000;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The built-in password the cipher key is derived from.</summary>
    public static string PAPIPUPEPO => CipherSettings.BuiltIn.Password;

    public static string EncryptString(string sourceString) => EncryptString(sourceString, CipherSettings.BuiltIn);

    /// <summary>The text, or null when <paramref name="sourceString"/> is not something this cipher wrote.</summary>
    public static string DecryptString(string sourceString) => DecryptString(sourceString, CipherSettings.BuiltIn);

    public static string EncryptString(string sourceString, string password) =>
        EncryptString(sourceString, new CipherSettings(password, CipherSettings.BuiltIn.Salt));

    public static string DecryptString(string sourceString, string password) =>
        DecryptString(sourceString, new CipherSettings(password, CipherSettings.BuiltIn.Salt));

    public static string EncryptString(string sourceString, CipherSettings settings)
    {
        using var aes = Aes.Create();
        aes.Key = settings.Key;
        var cipher = aes.EncryptCbc(Encoding.UTF8.GetBytes(sourceString ?? ""), settings.IV, PaddingMode.PKCS7);
        return Convert.ToBase64String(cipher);
    }

    public static string DecryptString(string sourceString, CipherSettings settings) =>
        TryDecryptString(sourceString, settings, out var text, out _) ? text : null;

    /// <summary>Deciphers; false with the reason when the text is not Base64, does not decipher or is not UTF-8.</summary>
    public static bool TryDecryptString(string sourceString, CipherSettings settings, out string text, out string reason)
    {
        text = null;
        byte[] cipher;
        try
        {
            cipher = Convert.FromBase64String(sourceString ?? "");
        }
        catch (FormatException)
        {
            reason = "not Base64";
            return false;
        }
        try
        {
            using var aes = Aes.Create();
            aes.Key = settings.Key;
            text = StrictUtf8.GetString(aes.DecryptCbc(cipher, settings.IV, PaddingMode.PKCS7));
        }
        catch (CryptographicException)
        {
            reason = "does not decipher";
            return false;
        }
        catch (ArgumentException)
        {
            // Invalid UTF-8 after a lucky padding check: the wrong key or a damaged value.
            reason = "does not decipher";
            return false;
        }
        reason = null;
        return true;
    }

    /// <summary>Key and initialisation vector from <paramref name="password"/> and the built-in salt.</summary>
    public static void GenerateKeyFromPapipupepo(string password, int keySize, out byte[] key, int blockSize, out byte[] iv) =>
        GenerateKeyFromPapipupepo(password, CipherSettings.BuiltIn.Salt, keySize, out key, blockSize, out iv);

    /// <summary>The first keySize/8 bytes of the PBKDF2 stream are the key, the next blockSize/8 the initialisation vector.</summary>
    public static void GenerateKeyFromPapipupepo(string password, string salt, int keySize, out byte[] key, int blockSize, out byte[] iv)
    {
        int keyBytes = keySize / 8;
        int ivBytes = blockSize / 8;
        var stream = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password ?? ""), Encoding.UTF8.GetBytes(salt ?? ""),
            Iterations, HashAlgorithmName.SHA1, keyBytes + ivBytes);
        key = stream.AsSpan(0, keyBytes).ToArray();
        iv = stream.AsSpan(keyBytes, ivBytes).ToArray();
    }
}
