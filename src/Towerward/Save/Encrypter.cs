using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Towerward.Save;

/// <summary>
/// Turns the JSON of a save record into an opaque Base64 string and back: AES-256-CBC with PKCS#7 padding,
/// key and IV drawn from PBKDF2-HMAC-SHA1 over a fixed pass phrase and salt.
/// The pass phrase and salt may be overridden per installation, but the built-in ones must never change:
/// every save ever written was encrypted with them.
/// </summary>
public static class Encrypter
{
    public const string PassPhraseSetting = "save_passphrase";
    public const string SaltSetting = "save_salt";
    public const string PassPhraseEnvironmentVariable = "TOWERWARD_SAVE_PASSPHRASE";
    public const string SaltEnvironmentVariable = "TOWERWARD_SAVE_SALT";

    const string DefaultPassPhrase = "49nayn1p0dy41dsybv89dl83fuipfr";
    const string DefaultSalt = "5nvac;vh8ftw5iafyhvag2vp2;3x-7wb-iyy";
    const int Iterations = 1000;
    // PBKDF2 wants a salt of some length to be worth anything; a configured one shorter than this is ignored.
    const int MinimumSaltBytes = 8;
    // Deriving costs 3,000 HMAC rounds, paid on every save and load if done each time; the result depends only on
    // the pass phrase, the salt and the sizes, so each is derived once per process. Few pairs exist (the built-in
    // one and whatever an installation configures), and the bound only guards against a caller cycling through many.
    const int MaxKeptDerivations = 16;
    static readonly ConcurrentDictionary<(string PassPhrase, string Salt, int Bytes), byte[]> derivations = new();

    /// <summary>The pass phrase in use (the setting, or the built-in one). Never log it.</summary>
    public static string PAPIPUPEPO => GameConfig.Get(PassPhraseSetting, DefaultPassPhrase, PassPhraseEnvironmentVariable);

    static string Salt()
    {
        var salt = GameConfig.Get(SaltSetting, DefaultSalt, SaltEnvironmentVariable);
        if (Encoding.UTF8.GetByteCount(salt) >= MinimumSaltBytes) return salt;
        GameConfig.WarnOnce("Configured save salt is too short; the built-in one is used.");
        return DefaultSalt;
    }

    public static string EncryptString(string sourceString) => EncryptString(sourceString, PAPIPUPEPO);

    /// <summary>Fails with FormatException (not Base64) or CryptographicException (wrong key or damaged text).</summary>
    public static string DecryptString(string sourceString) => DecryptString(sourceString, PAPIPUPEPO);

    internal static string EncryptString(string sourceString, string paipupepo)
    {
        using var aes = Aes.Create();
        GenerateKeyFromPapipupepo(paipupepo, aes.KeySize, out var key, aes.BlockSize, out var iv);
        aes.Key = key;
        var plain = Encoding.UTF8.GetBytes(sourceString);
        var cipher = aes.EncryptCbc(plain, iv, PaddingMode.PKCS7);
        return Convert.ToBase64String(cipher);
    }

    internal static string DecryptString(string sourceString, string papipupepo)
    {
        using var aes = Aes.Create();
        GenerateKeyFromPapipupepo(papipupepo, aes.KeySize, out var key, aes.BlockSize, out var iv);
        aes.Key = key;
        var cipher = Convert.FromBase64String(sourceString);
        var plain = aes.DecryptCbc(cipher, iv, PaddingMode.PKCS7);
        return Encoding.UTF8.GetString(plain);
    }

    /// <summary>Key and IV are consecutive bytes of one PBKDF2 output: key first, IV right after. Sizes in bits.</summary>
    internal static void GenerateKeyFromPapipupepo(string papipupepo, int keySize, out byte[] key, int blockSize, out byte[] iv)
    {
        var keyBytes = keySize / 8;
        var ivBytes = blockSize / 8;
        var salt = Salt();
        var slot = (papipupepo, salt, keyBytes + ivBytes);
        if (!derivations.TryGetValue(slot, out var derived))
        {
            derived = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(papipupepo), Encoding.UTF8.GetBytes(salt), Iterations,
                HashAlgorithmName.SHA1, keyBytes + ivBytes);
            if (derivations.Count >= MaxKeptDerivations) derivations.Clear();
            derivations[slot] = derived;
        }
        key = derived.AsSpan(0, keyBytes).ToArray();
        iv = derived.AsSpan(keyBytes, ivBytes).ToArray();
    }
}
