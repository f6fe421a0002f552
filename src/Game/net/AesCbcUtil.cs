using System.Security.Cryptography;
using System.Text;

namespace SnakeGame;

/// <summary>
/// The payload cipher shared with the game server: AES-128-CBC with PKCS#7 padding over UTF-8 text, carried as
/// standard Base64. Key and IV come from the build settings (the IV also travels in the clear in a header).
/// A new cipher object is made per call.
/// </summary>
public static class AesCbcUtil
{
    public static string KEY => BuildSettings.Current.CipherKey;
    public static string IV => BuildSettings.Current.CipherIv;

    public static string Encrypt(string content) => Encrypt(content, KEY, IV);

    public static string Decipher(string content) => Decipher(content, KEY, IV);

    public static string Encrypt(string content, string key, string iv)
    {
        using var aes = Create(key, iv);
        var plain = Encoding.UTF8.GetBytes(content);
        return Convert.ToBase64String(aes.EncryptCbc(plain, aes.IV, PaddingMode.PKCS7));
    }

    /// <summary>The text of a Base64 ciphertext; throws FormatException or CryptographicException when it is not one.</summary>
    public static string Decipher(string content, string key, string iv)
    {
        using var aes = Create(key, iv);
        var cipher = Convert.FromBase64String(content.Trim());
        return Encoding.UTF8.GetString(aes.DecryptCbc(cipher, aes.IV, PaddingMode.PKCS7));
    }

    private static Aes Create(string key, string iv)
    {
        var k = Encoding.UTF8.GetBytes(key);
        var v = Encoding.UTF8.GetBytes(iv);
        if (k.Length != 16 || v.Length != 16) throw new CryptographicException("the cipher needs a 16-byte key and a 16-byte IV");
        var aes = Aes.Create();
        aes.Key = k;
        aes.IV = v;
        return aes;
    }
}
