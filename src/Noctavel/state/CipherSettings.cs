using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Noctavel.State;

/// <summary>
/// The password and salt from which the save and content cipher is derived. The values ship in the
/// embedded <c>cipher.json</c> so every build reads the saves of the one before; a run can override
/// them through its named settings (<see cref="PasswordSetting"/>, <see cref="SaltSetting"/>) or the
/// environment (<see cref="PasswordVariable"/>, <see cref="SaltVariable"/>). The game and the content
/// compiler both read them here.
/// </summary>
public sealed class CipherSettings
{
    public const string PasswordSetting = "CipherPassword";
    public const string SaltSetting = "CipherSalt";
    public const string PasswordVariable = "NOCTAVEL_CIPHER_PASSWORD";
    public const string SaltVariable = "NOCTAVEL_CIPHER_SALT";

    private const string ResourceName = "Noctavel.State.cipher.json";

    private static readonly Lazy<CipherSettings> builtIn = new(ReadBuiltIn);

    private readonly Lazy<(byte[] Key, byte[] IV)> derived;

    public CipherSettings(string password, string salt)
    {
        Password = password ?? "";
        Salt = salt ?? "";
        derived = new Lazy<(byte[], byte[])>(() =>
        {
            Encrypter.GenerateKeyFromPapipupepo(Password, Salt, Encrypter.KeySize, out var key, Encrypter.BlockSize, out var iv);
            return (key, iv);
        });
    }

    public string Password { get; }

    public string Salt { get; }

    /// <summary>The values this build ships with.</summary>
    public static CipherSettings BuiltIn => builtIn.Value;

    /// <summary>Key and initialisation vector, derived once per settings object.</summary>
    internal byte[] Key => derived.Value.Key;

    internal byte[] IV => derived.Value.IV;

    /// <summary>The run's settings: named setting first, then the environment, then the built-in value, per item.</summary>
    public static CipherSettings Resolve(IReadOnlyDictionary<string, string> config)
    {
        string password = Pick(config, PasswordSetting, PasswordVariable, BuiltIn.Password);
        string salt = Pick(config, SaltSetting, SaltVariable, BuiltIn.Salt);
        return password == BuiltIn.Password && salt == BuiltIn.Salt ? BuiltIn : new CipherSettings(password, salt);
    }

    private static string Pick(IReadOnlyDictionary<string, string> config, string setting, string variable, string fallback)
    {
        if (config != null && config.TryGetValue(setting, out var value) && !string.IsNullOrEmpty(value))
        {
            return value;
        }
        var fromEnvironment = Environment.GetEnvironmentVariable(variable);
        return string.IsNullOrEmpty(fromEnvironment) ? fallback : fromEnvironment;
    }

    private static CipherSettings ReadBuiltIn()
    {
        using var stream = typeof(CipherSettings).Assembly.GetManifestResourceStream(ResourceName);
        if (stream == null)
        {
            // Only a broken build gets here; the game still runs, its saves just use empty secrets.
            return new CipherSettings("", "");
        }
        using var doc = JsonDocument.Parse(stream);
        var root = doc.RootElement;
        return new CipherSettings(
            root.TryGetProperty("Password", out var p) ? p.GetString() : "",
            root.TryGetProperty("Salt", out var s) ? s.GetString() : "");
    }
}
