/*
 * Pins down the format of encrypted saves: padded length, exact text after a round trip, fixed
 * output for the built-in settings and how key and IV are derived. Further tests cover failures on
 * wrong input and the places a pass phrase or salt can come from. Encryption depends on
 * process-wide settings, so the test that changes them must restore them, or the fixed ciphers
 * expected elsewhere would no longer match.
 */
using System.Security.Cryptography;
using System.Text;

namespace Towerward.Tests.Save;

public class EncrypterTests
{
    /// <summary>
    /// xUnit runs this constructor before each test case, so each one starts with a reset game
    /// loop.
    /// </summary>
    public EncrypterTests() => GameLoop.Reset(0);

    /// <summary>
    /// Padding always adds at least one byte, so 15 characters fill one block of 16 bytes and 16
    /// characters need 32. Base64 turns each started group of 3 bytes into 4 characters: 16 bytes
    /// give 6 * 4 = 24, and 32 give 11 * 4 = 44.
    /// </summary>
    [Theory]
    [InlineData("", 24, 16)]
    [InlineData("0123456789abcdef", 44, 32)]   // exactly one block: a whole padding block follows
    [InlineData("0123456789abcde", 24, 16)]
    public void Cipher_length_is_the_text_padded_to_whole_blocks(string text, int base64Length, int cipherBytes)
    {
        var encrypted = Encrypter.EncryptString(text);
        Assert.Equal(base64Length, encrypted.Length);
        Assert.Equal(cipherBytes, Convert.FromBase64String(encrypted).Length);
        Assert.Equal(text, Encrypter.DecryptString(encrypted));
    }

    [Fact]
    public void Japanese_text_comes_back_unchanged_and_the_same_text_gives_the_same_cipher()
    {
        const string json = "{\"name\":\"処刑人を撃退した数:\",\"note\":\"アリガト♥\\n…\"}";
        var first = Encrypter.EncryptString(json);
        // Key and IV both come from the pass phrase and salt, with nothing random added, so equal
        // text must give an equal cipher.
        Assert.Equal(first, Encrypter.EncryptString(json));
        Assert.Equal(json, Encrypter.DecryptString(first));
    }

    [Fact]
    public void Built_in_pass_phrase_and_salt_never_change()
    {
        // Every save ever written depends on them: a changed default would make players' saves unreadable.
        Assert.Equal("merOUPSmqdAxploMYzc8eA==", Encrypter.EncryptString("{\"HP\":50}"));
        Assert.Equal("{\"HP\":50}", Encrypter.DecryptString("merOUPSmqdAxploMYzc8eA=="));
    }

    [Fact]
    public void Key_and_iv_are_the_first_32_and_next_16_bytes_drawn_from_one_generator()
    {
        // The sizes are in bits: 256 gives the 32-byte key and 128 the 16-byte IV.
        Encrypter.GenerateKeyFromPapipupepo("phrase", 256, out var key, 128, out var iv);
        var salt = Encoding.UTF8.GetBytes("5nvac;vh8ftw5iafyhvag2vp2;3x-7wb-iyy");
#pragma warning disable SYSLIB0041, SYSLIB0060 // the streaming generator is the reference for how the bytes are split
        using var generator = new Rfc2898DeriveBytes(Encoding.UTF8.GetBytes("phrase"), salt, 1000, HashAlgorithmName.SHA1);
#pragma warning restore SYSLIB0041, SYSLIB0060
        // Successive calls continue the same stream, so the key has to be drawn first. Asking for
        // the IV first would shift both.
        Assert.Equal(generator.GetBytes(32), key);
        Assert.Equal(generator.GetBytes(16), iv);
    }

    [Fact]
    public void A_kept_key_is_handed_out_as_a_copy_so_a_caller_cannot_spoil_later_saves()
    {
        Encrypter.GenerateKeyFromPapipupepo("phrase", 256, out var key, 128, out var iv);
        // The expected values must be copied before the arrays are cleared, since clearing works
        // in place and would leave zeros on both sides of the comparison.
        var (expectedKey, expectedIv) = (key.ToArray(), iv.ToArray());
        Array.Clear(key);
        Array.Clear(iv);
        Encrypter.GenerateKeyFromPapipupepo("phrase", 256, out var again, 128, out var againIv);
        Assert.Equal(expectedKey, again);
        Assert.Equal(expectedIv, againIv);
        Assert.Equal("{\"HP\":50}", Encrypter.DecryptString("merOUPSmqdAxploMYzc8eA=="));
    }

    /// <summary>
    /// Each input fails at a different step: the wrong phrase when the decrypted padding is
    /// checked, the plain text at Base64 decoding, and the 15 bytes because they are not a whole
    /// block.
    /// </summary>
    [Fact]
    public void Damaged_or_foreign_text_fails_loudly_rather_than_giving_garbage()
    {
        var encrypted = Encrypter.EncryptString("{\"HP\":50}", "one phrase");
        Assert.ThrowsAny<CryptographicException>(() => Encrypter.DecryptString(encrypted, "another phrase"));
        Assert.Throws<FormatException>(() => Encrypter.DecryptString("not base64!"));
        Assert.ThrowsAny<CryptographicException>(() => Encrypter.DecryptString(Convert.ToBase64String(new byte[15])));
    }

    [Fact]
    public void Pass_phrase_and_salt_come_from_the_environment_or_the_settings_file()
    {
        var builtIn = Encrypter.EncryptString("{}");
        var folder = Path.Combine(Path.GetTempPath(), "towerward-cfg-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            Environment.SetEnvironmentVariable(Encrypter.PassPhraseEnvironmentVariable, "fromtheenvironment000000000000");
            var fromEnv = Encrypter.EncryptString("{}");
            Assert.NotEqual(builtIn, fromEnv);
            Assert.Equal("fromtheenvironment000000000000", Encrypter.PAPIPUPEPO);
            // With the variable removed, only the salt from the file differs from the built-in
            // settings, so the next difference in the cipher must come from it.
            Environment.SetEnvironmentVariable(Encrypter.PassPhraseEnvironmentVariable, null);

            File.WriteAllText(Path.Combine(folder, GameConfig.FileName), $"{{\"{Encrypter.SaltSetting}\":\"another-salt;0000000000000000000000\"}}");
            DataPaths.SetOverride(folder);
            GameConfig.Reset();
            var fromFile = Encrypter.EncryptString("{}");
            Assert.NotEqual(builtIn, fromFile);
            Assert.Equal("{}", Encrypter.DecryptString(fromFile));
        }
        finally
        {
            // The variable and the folder override apply to the whole process, so they are undone
            // even when an assertion fails. The last check after this block shows that the
            // built-in cipher is back.
            Environment.SetEnvironmentVariable(Encrypter.PassPhraseEnvironmentVariable, null);
            DataPaths.SetOverride(null);
            GameConfig.Reset();
            Directory.Delete(folder, true);
        }
        Assert.Equal(builtIn, Encrypter.EncryptString("{}"));
    }
}
