/*
 * Compares the game's AES and DES helpers with results computed independently through the base
 * library, and pins the shipped cipher settings. ReferenceKey derives a key and ReferenceCipher
 * uses it to encrypt, so a mismatch in derivation, mode, padding or vector shows up as different
 * bytes. The file tests work in the host's data directory and cover the marker that tells
 * enciphered files from plain ones. LogRecorder shows which failures are logged and which stay
 * silent.
 */
using System.Security.Cryptography;
using System.Text;
using Engine.Core;
using Game.Core;

namespace Game.Tests.Core;

public class CipherTests : IDisposable
{
    private const string Phrase = "Ravik";

    private readonly HeadlessHost _host = new();
    private readonly LogRecorder _log = new();

    public void Dispose() => _log.Dispose();

    // The base library's own PBKDF1-with-extension (SHA-1, 100 rounds): an independent source of the key.
    private static byte[] ReferenceKey(string phrase)
    {
#pragma warning disable SYSLIB0041
        using var derive = new PasswordDeriveBytes(Encoding.UTF8.GetBytes(phrase), Convert.FromBase64String("Pq7QmDv2Mi1BbXf9Ls1WmZ=="), "SHA1", 100);
        // SHA-1 yields 20 bytes, so asking for 32 also exercises the extension step that a custom
        // derivation has to reproduce.
        return derive.GetBytes(32);
#pragma warning restore SYSLIB0041
    }

    /// <summary>
    /// A 32-byte key selects AES-256. The vector is written out here rather than read from
    /// CipherSettings, so a changed setting cannot alter both sides of a comparison at once.
    /// </summary>
    private static byte[] ReferenceCipher(byte[] plain, string phrase)
    {
        using var aes = Aes.Create();
        aes.Key = ReferenceKey(phrase);
        return aes.EncryptCbc(plain, Convert.FromBase64String("Wn2TpLc8HsVq5ZbEo1Xd3A=="), PaddingMode.PKCS7);
    }

    [Fact]
    public void Shipped_settings_hold_the_default_vector_salt_and_bundle_key()
    {
        var settings = CipherSettings.Current;
        Assert.Equal("Wn2TpLc8HsVq5ZbEo1Xd3A==", settings.AesInitVector);
        Assert.Equal("Pq7QmDv2Mi1BbXf9Ls1WmZ==", settings.AesSalt);
        Assert.Equal(Phrase, settings.BundleKey);
        Assert.Equal(16, settings.HttpKey.Length);
    }

    [Fact]
    public void Derived_key_for_the_default_salt_matches_the_reference()
    {
        Assert.Equal(ReferenceKey(Phrase), AES.DeriveKey(Phrase, CipherSettings.Current.SaltBytes));
        // Chinese characters and spaces check that the phrase is turned into bytes as UTF-8 before
        // derivation.
        Assert.Equal(ReferenceKey("密码 with more"), AES.DeriveKey("密码 with more", CipherSettings.Current.SaltBytes));
    }

    /// <summary>
    /// The lengths cover the padding cases: 1 byte is padded to 16, 16 bytes gain a whole extra
    /// block and become 32, and 1 &lt;&lt; 20 is a megabyte spanning many blocks.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(16)]
    [InlineData(1 << 20)]
    public void Cipher_text_matches_the_reference_and_deciphers_to_the_input(int length)
    {
        var plain = new byte[length];
        // Seeding with the length gives the same bytes on each run, so a failure can be repeated.
        new Random(length).NextBytes(plain);

        var cipher = AES.AESEncrypt(plain, Phrase);

        Assert.Equal(ReferenceCipher(plain, Phrase), cipher);
        Assert.Equal(plain, AES.AESDecrypt(cipher, Phrase));
    }

    [Fact]
    public void Text_form_round_trips_through_base64()
    {
        var cipher = AES.AESEncrypt("""{"deviceId":"设备"}""", "Q7mV2cX9pL4tR8sZ");
        // The string overload enciphers the UTF-8 bytes of the text and returns Base64, so the
        // reference is built in the same two steps.
        Assert.Equal(Convert.ToBase64String(ReferenceCipher(Encoding.UTF8.GetBytes("""{"deviceId":"设备"}"""), "Q7mV2cX9pL4tR8sZ")), cipher);
        Assert.Equal("""{"deviceId":"设备"}""", AES.AESDecrypt(cipher, "Q7mV2cX9pL4tR8sZ"));
    }

    [Fact]
    public void Empty_input_or_pass_phrase_is_refused_with_its_message()
    {
        // ArgumentException appends the parameter name in brackets to Message; splitting at the
        // bracket leaves the text written by the game.
        Assert.Equal("明文不得为空", Assert.Throws<ArgumentException>(() => AES.AESEncrypt([], Phrase)).Message.Split(" (")[0]);
        Assert.Equal("密文不得为空", Assert.Throws<ArgumentException>(() => AES.AESDecrypt([], Phrase)).Message.Split(" (")[0]);
        Assert.Equal("密钥不得为空", Assert.Throws<ArgumentException>(() => AES.AESEncrypt([1], "")).Message.Split(" (")[0]);
        // 15 bytes is not a whole number of 16-byte blocks, so this fails in the cipher itself and
        // not in the empty-input check.
        Assert.Throws<CryptographicException>(() => AES.AESDecrypt(new byte[15], Phrase));
    }

    [Fact]
    public void Enciphered_file_is_marked_once_reads_back_and_deciphers_in_place()
    {
        var path = Path.Combine(_host.DataDirectory, "bundle");
        var plain = Encoding.UTF8.GetBytes("assets of one bundle");
        File.WriteAllBytes(path, plain);

        AES.AESFileEncrypt(path, Phrase);
        var once = File.ReadAllBytes(path);
        // The second call finds the marker and leaves the file alone; without that check the
        // contents would be enciphered twice.
        AES.AESFileEncrypt(path, Phrase);

        Assert.Equal(once, File.ReadAllBytes(path));
        // The file is the ten ASCII bytes of the marker followed by the cipher text.
        Assert.Equal([.. "AESEncrypt"u8, .. ReferenceCipher(plain, Phrase)], once);
        Assert.Equal(plain, AES.AESFileByteDecrypt(path, Phrase));
        // AESFileByteDecrypt returns the plain bytes in memory and leaves the file enciphered,
        // unlike AESFileDecrypt below.
        Assert.Equal(once, File.ReadAllBytes(path));

        AES.AESFileDecrypt(path, Phrase);
        Assert.Equal(plain, File.ReadAllBytes(path));
        // With the marker gone, a repeated call changes nothing.
        AES.AESFileDecrypt(path, Phrase);
        Assert.Equal(plain, File.ReadAllBytes(path));
    }

    [Theory]
    [InlineData("")]
    [InlineData("AESEnc")]
    [InlineData("plain contents, no marker")]
    public void File_without_the_marker_reads_as_nothing(string contents)
    {
        var path = Path.Combine(_host.DataDirectory, "plain");
        File.WriteAllText(path, contents);
        Assert.Null(AES.AESFileByteDecrypt(path, Phrase));
        Assert.Null(AES.AESFileByteDecrypt(path + ".missing", Phrase));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void File_that_fails_to_encipher_is_left_as_it_was_and_the_error_logged()
    {
        var path = Path.Combine(_host.DataDirectory, "empty");
        File.WriteAllBytes(path, []);
        // AESEncrypt refuses empty input with an exception; the file version turns that into a log
        // entry and leaves the file at zero length.
        AES.AESFileEncrypt(path, Phrase);
        Assert.Empty(File.ReadAllBytes(path));
        Assert.Single(_log.Errors);
    }

    [Fact]
    public void Wrong_pass_phrase_gives_nothing_and_is_logged_without_the_phrase()
    {
        var path = Path.Combine(_host.DataDirectory, "bundle");
        File.WriteAllBytes(path, [1, 2, 3]);
        AES.AESFileEncrypt(path, Phrase);
        // A wrong key shows itself as bad padding after deciphering. Fixed contents and phrases
        // keep that outcome the same on each run.
        Assert.Null(AES.AESFileByteDecrypt(path, "Wrong phrase"));
        var error = Assert.Single(_log.Errors);
        Assert.DoesNotContain("Wrong phrase", error);
        Assert.DoesNotContain(Phrase, error);
    }

    [Theory]
    [InlineData("short", "text")] // pass phrase under 8 characters
    [InlineData("longenough", null)] // not Base64
    public void Des_failures_give_null(string password, string? plain)
    {
        // The null row skips enciphering, because its password is long enough and only the
        // malformed Base64 is under test.
        if (plain is not null)
            Assert.Null(DesCode.EncryptDES(plain, password));
        Assert.Null(DesCode.DecryptDES("not base64!", password));
    }

    [Fact]
    public void Des_round_trips_with_the_first_eight_characters_of_the_pass_phrase()
    {
        var cipher = DesCode.EncryptDES("存档 save", "12345678-ignored");
        // Both phrases begin with 12345678, so the differing tails do not matter; a different
        // first eight characters gives null.
        Assert.Equal("存档 save", DesCode.DecryptDES(cipher!, "12345678-other"));
        Assert.Null(DesCode.DecryptDES(cipher!, "87654321"));
    }

    [Fact]
    public void Pass_word_is_made_once_per_device_and_kept_in_the_preferences()
    {
        var first = DesCode.PassWord;
        Assert.Equal(8, first.Length);
        Assert.Equal(first, Preferences.GetString(DesCode.PassWordKey));
        Assert.Contains(_log.Lines, l => l.Text == "key in null.");

        // A value already in the preferences wins over making a new one, so overwriting it changes
        // what PassWord returns.
        Preferences.SetString(DesCode.PassWordKey, "kept1234");
        Assert.Equal("kept1234", DesCode.PassWord);
    }
}
