using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace SnakeGame.Protocol;

/// <summary>
/// The payload cipher both sides speak: AES-128 in CBC mode with PKCS#7 padding over UTF-8 text, carried as
/// standard Base64 (with "+", "/" and "=" padding, no line breaks). The key is a 16-character ASCII text and the
/// IV a text of 16 ASCII digits; their UTF-8 bytes are the AES key and IV. Every message uses the same key and IV.
/// </summary>
public sealed class PayloadCipher
{
    private readonly byte[] _key;
    private readonly byte[] _iv;

    /// <summary>Throws <see cref="ArgumentException"/> when the key or IV is not 16 bytes of UTF-8.</summary>
    public PayloadCipher(string key, string iv)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(iv);
        _key = Encoding.UTF8.GetBytes(key);
        _iv = Encoding.UTF8.GetBytes(iv);
        // The message never quotes the values: they are secrets.
        if (_key.Length != 16) throw new ArgumentException("the cipher key must be 16 bytes of UTF-8 text (AES-128)", nameof(key));
        if (_iv.Length != 16) throw new ArgumentException("the cipher IV must be 16 bytes of UTF-8 text", nameof(iv));
    }

    /// <summary>True when <paramref name="key"/> and <paramref name="iv"/> would make a cipher.</summary>
    public static bool IsValidKeyAndIv(string? key, string? iv) =>
        key is not null && iv is not null && Encoding.UTF8.GetByteCount(key) == 16 && Encoding.UTF8.GetByteCount(iv) == 16;

    /// <summary>Base64 of AES-128-CBC-PKCS#7 over the UTF-8 bytes of <paramref name="content"/>.</summary>
    public string Encrypt(string content)
    {
        ArgumentNullException.ThrowIfNull(content);
        // A new cipher object per call: nothing is shared between threads.
        using var aes = Aes.Create();
        aes.Key = _key;
        byte[] cipher = aes.EncryptCbc(Encoding.UTF8.GetBytes(content), _iv, PaddingMode.PKCS7);
        return Convert.ToBase64String(cipher);
    }

    /// <summary>The UTF-8 text inside <paramref name="content"/>; throws <see cref="FormatException"/> or
    /// <see cref="CryptographicException"/> when it is not Base64 of a message enciphered with this key.</summary>
    public string Decipher(string content)
    {
        ArgumentNullException.ThrowIfNull(content);
        byte[] cipher = Convert.FromBase64String(content.Trim());
        if (cipher.Length == 0 || cipher.Length % 16 != 0) throw new CryptographicException("the ciphertext is not a whole number of AES blocks");
        using var aes = Aes.Create();
        aes.Key = _key;
        byte[] plain = aes.DecryptCbc(cipher, _iv, PaddingMode.PKCS7);
        return StrictUtf8.GetString(plain);
    }

    /// <summary>Deciphers without throwing: false for text that is not Base64, not whole blocks, badly padded or not UTF-8.</summary>
    public bool TryDecipher(string? content, [NotNullWhen(true)] out string? plain)
    {
        plain = null;
        if (string.IsNullOrWhiteSpace(content)) return false;
        try
        {
            plain = Decipher(content);
            return true;
        }
        catch (Exception ex) when (ex is FormatException or CryptographicException or DecoderFallbackException)
        {
            return false;
        }
    }

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
}
