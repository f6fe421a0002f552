namespace SnakeGame;

/// <summary>
/// The game's names for the payload cipher it shares with the game server (<see cref="PayloadCipher"/>), with the
/// key and IV of this run's build settings (the IV also travels in the clear in a header).
/// </summary>
public static class AesCbcUtil
{
    public static string KEY => BuildSettings.Current.CipherKey;
    public static string IV => BuildSettings.Current.CipherIv;

    public static string Encrypt(string content) => Encrypt(content, KEY, IV);

    /// <summary>The text of a Base64 ciphertext; throws FormatException, CryptographicException or ArgumentException when it is not one.</summary>
    public static string Decipher(string content) => Decipher(content, KEY, IV);

    public static string Encrypt(string content, string key, string iv) => new PayloadCipher(key, iv).Encrypt(content);

    public static string Decipher(string content, string key, string iv) => new PayloadCipher(key, iv).Decipher(content);
}
