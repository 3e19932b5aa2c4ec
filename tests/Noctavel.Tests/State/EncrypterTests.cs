/*
 * Guards the cipher that protects stored save data. Key and IV are both derived from a password
 * and a salt, so the same text gives the same stored value, and saves stay readable only while
 * those inputs and the derivation stay the same. The tests cover the round trip, the derivation, a
 * fixed known result, overriding the password through configuration, and the null returned for
 * unreadable input.
 */
namespace Noctavel.Tests.State;

public class EncrypterTests
{
    /// <summary>
    /// The last case has multi-byte characters and an emoji, which a wrong text encoding would
    /// damage.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"Money\":1}")]
    [InlineData("お客さん、どちらまで？ ノクタヴェル 🚕")]
    public void DecipheringTheEncipheredTextGivesItBack(string text)
    {
        Assert.Equal(text, Encrypter.DecryptString(Encrypter.EncryptString(text)));
    }

    [Fact]
    public void EqualTextsGiveEqualStoredTextsAndKeyAndIvComeFromOneStream()
    {
        Assert.Equal(Encrypter.EncryptString("同じ"), Encrypter.EncryptString("同じ"));

        // The key takes 256 bits and the IV 128, together 48 bytes of one PBKDF2 stream: bytes 0
        // to 31 are the key and 32 to 47 the IV.
        Encrypter.GenerateKeyFromPapipupepo("pw", "salt-of-thirty-six-characters-00000", 256, out var key, 128, out var iv);
        var stream = System.Security.Cryptography.Rfc2898DeriveBytes.Pbkdf2("pw"u8.ToArray(), "salt-of-thirty-six-characters-00000"u8.ToArray(),
            1000, System.Security.Cryptography.HashAlgorithmName.SHA1, 48);
        Assert.Equal(stream[..32], key);
        Assert.Equal(stream[32..], iv);
    }

    /// <summary>
    /// Checks length and alphabet only; the known text below is what pins the values.
    /// </summary>
    [Fact]
    public void BuiltInSecretsHaveTheirShapes()
    {
        Assert.Matches("^[a-z0-9]{25}$", Encrypter.PAPIPUPEPO);
        Assert.Matches("^[A-Za-z0-9;-]{36}$", CipherSettings.BuiltIn.Salt);
    }

    [Fact]
    public void KnownTextEnciphersToItsRecordedValueSoOldSavesStayReadable()
    {
        // Worked out independently with openssl from the shipped password and salt: changing either
        // (or the derivation) makes every player's saves unreadable.
        Assert.Equal(KnownCipherText, Encrypter.EncryptString("{\"NowSaveDataNo\":0,\"Volume_SE\":0.5,\"Volume_BGM\":0.5}"));
        Assert.Equal("{\"NowSaveDataNo\":0,\"Volume_SE\":0.5,\"Volume_BGM\":0.5}", Encrypter.DecryptString(KnownCipherText));
    }

    private const string KnownCipherText = "kWEPUJ00nN2qd89Nj7dyNrA+3BhQuTTZYEtqX4c5oybbWn34xEdBD+CrVokFjU/L85RBeLFkcTh9obzBZLb2Dg==";

    /// <summary>
    /// Only the password is configured, so the salt falls back to the built-in one. With nothing
    /// configured, Resolve returns the built-in instance itself.
    /// </summary>
    [Fact]
    public void ARunsSettingsOverrideTheBuiltInSecrets()
    {
        var config = new Dictionary<string, string> { [CipherSettings.PasswordSetting] = "another0password000000000" };
        var settings = CipherSettings.Resolve(config);
        Assert.Equal("another0password000000000", settings.Password);
        Assert.Equal(CipherSettings.BuiltIn.Salt, settings.Salt);

        var stored = Encrypter.EncryptString("秘密", settings);
        Assert.NotEqual(Encrypter.EncryptString("秘密"), stored);
        Assert.Equal("秘密", Encrypter.DecryptString(stored, "another0password000000000"));
        Assert.Same(CipherSettings.BuiltIn, CipherSettings.Resolve(new Dictionary<string, string>()));
    }

    /// <summary>
    /// Covers a missing value, text that is not Base64, and valid Base64 of 3 bytes, too short for
    /// a 16-byte block. Each gives null, not an exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("@@@")]
    [InlineData("AAAA")]
    public void TextThisCipherDidNotWriteDeciphersToNull(string stored)
    {
        Assert.Null(Encrypter.DecryptString(stored));
    }
}
