/*
 * Tests PayloadCipher by itself, without a server: AES-128 in CBC mode with padding, carried as
 * Base64 text. Fixed vectors pin the exact output, further tests cover padding, refused input and
 * key lengths, and the last one compares both directions with the openssl program where it is
 * installed. The key and IV are fixed, so equal text gives equal output, and the tests rely on
 * this when they compare messages as strings.
 */
using System.Diagnostics;
using SnakeGame.Protocol;

namespace Server.Tests;

public sealed class CipherTests
{
    /// <summary>
    /// Sixteen ASCII characters, one byte each, which is the length the constructor demands.
    /// Changing the key or the IV invalidates the vectors below.
    /// </summary>
    private const string Key = "H8LRx4yvgtn3iSX9";
    private const string Iv = "4717963147832612";
    private static readonly PayloadCipher Cipher = new(Key, Iv);

    // Made once with openssl enc -aes-128-cbc over the development key and IV.
    [Theory]
    [InlineData("", "eE8brPhGSRiTkXvpQr8eNA==")]
    [InlineData("{\"code\":200}", "XP1O/+s+fEAxfpQZM5CuMQ==")]
    [InlineData("余额不足", "+hx6OiSDFjMI83pOJiNvQg==")]
    [InlineData("0123456789abcdef", "tecHNKsBE/ZahxtS/eFJcwx2s3ZQptnY7s4gOkLMMBJ=")]
    public void Known_vectors_both_ways(string plain, string base64)
    {
        Assert.Equal(base64, Cipher.Encrypt(plain));
        Assert.Equal(plain, Cipher.Decipher(base64));
    }

    [Fact]
    public void The_empty_text_is_one_padding_block()
    {
        string text = Cipher.Encrypt("");
        // Padding is always added, so empty text becomes one block of 16 bytes, and 16 bytes make
        // 24 Base64 characters.
        Assert.Equal(24, text.Length);
        Assert.Equal(16, Convert.FromBase64String(text).Length);
    }

    [Fact]
    public void A_whole_block_of_text_gains_a_whole_block_of_padding_and_no_line_breaks()
    {
        // 160 bytes are exactly ten blocks, so an eleventh is added for padding: 176 bytes. In
        // Base64 that is 236 characters, long enough for an encoder that wraps its lines to show
        // itself.
        string text = Cipher.Encrypt(new string('x', 160));
        Assert.Equal(176, Convert.FromBase64String(text).Length);
        Assert.DoesNotContain('\n', text);
    }

    [Fact]
    public void Deciphering_then_enciphering_gives_the_same_text()
    {
        string reply = Cipher.Encrypt("{\"msg\":\"success\",\"code\":200,\"data\":{\"name\":\"沙盒玩家\"}}");
        // Holds only because the IV is fixed; with a random IV per message the two texts would
        // differ.
        Assert.Equal(reply, Cipher.Encrypt(Cipher.Decipher(reply)));
    }

    /// <summary>
    /// The blank rows matter because .NET's Base64 decoder turns them into zero bytes without an
    /// error. Even an empty message has a padding block, so no bytes at all is not a message.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAA")] // three bytes: not a whole block
    [InlineData("XP1O/+s+fEAxfpQZM5CuMQ")] // Base64 padding missing
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")] // a block that does not unpad
    [InlineData("")]
    [InlineData("   ")]
    public void Text_that_is_not_a_message_of_this_key_is_refused(string text)
    {
        // Bad input has to come back as false; an exception would fail the test too.
        Assert.False(Cipher.TryDecipher(text, out _));
    }

    [Fact]
    public void Another_key_cannot_read_the_message()
    {
        var other = new PayloadCipher("0000000000000000", Iv);
        string message = Cipher.Encrypt("{\"openid\":\"device-1\"}");
        // A wrong key can by chance leave bytes that look like valid padding, so success alone is
        // not ruled out. What must not happen is that the original text comes back.
        Assert.False(other.TryDecipher(message, out string? plain) && plain == "{\"openid\":\"device-1\"}");
    }

    /// <summary>
    /// The length is counted in bytes. The third row has eight characters, which take 24 bytes in
    /// UTF-8.
    /// </summary>
    [Theory]
    [InlineData("short", Iv)]
    [InlineData(Key, "123")]
    [InlineData("密钥密钥密钥密钥", Iv)] // 16 characters, 48 bytes
    public void Keys_and_ivs_must_be_16_bytes(string key, string iv)
    {
        Assert.Throws<ArgumentException>(() => new PayloadCipher(key, iv));
    }

    [SkippableTheory]
    [InlineData("")]
    [InlineData("{\"platform\":0,\"openid\":\"abc\"}")]
    [InlineData("提现金额无效 with ASCII and 中文")]
    public void Openssl_reads_ours_and_we_read_openssl(string plain)
    {
        Skip.If(!File.Exists("/usr/bin/openssl") && !OnPath("openssl"), "openssl is not installed");
        // The -K and -iv options of openssl take hexadecimal digits, so the key's bytes are
        // converted first.
        string keyHex = Convert.ToHexStringLower(System.Text.Encoding.ASCII.GetBytes(Key));
        string ivHex = Convert.ToHexStringLower(System.Text.Encoding.ASCII.GetBytes(Iv));

        // The -A option keeps the Base64 on one line, matching the cipher's output; Trim drops any
        // line end after it.
        string theirs = Openssl($"enc -aes-128-cbc -K {keyHex} -iv {ivHex} -base64 -A", plain).Trim();
        Assert.Equal(Cipher.Encrypt(plain), theirs);
        Assert.Equal(plain, Cipher.Decipher(theirs));

        string ours = Cipher.Encrypt(plain);
        // Not trimmed, so any character added or lost in the text shows up.
        Assert.Equal(plain, Openssl($"enc -d -aes-128-cbc -K {keyHex} -iv {ivHex} -base64 -A", ours));
    }

    /// <summary>
    /// Splits at colons, the PATH form of Unix systems.
    /// </summary>
    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, tool)));

    /// <summary>
    /// Runs openssl with the input on its standard input and returns its standard output; a
    /// non-zero exit code fails the calling test.
    /// </summary>
    private static string Openssl(string arguments, string input)
    {
        var start = new ProcessStartInfo("openssl", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardInputEncoding = new System.Text.UTF8Encoding(false),
            StandardOutputEncoding = System.Text.Encoding.UTF8,
        };
        using var process = Process.Start(start)!;
        process.StandardInput.Write(input);
        // Closing tells openssl that the input has ended; without it the process would keep
        // waiting and the read below would not return.
        process.StandardInput.Close();
        string output = process.StandardOutput.ReadToEnd();
        string errors = process.StandardError.ReadToEnd();
        // Waiting comes after reading, since a process stuck on a full output pipe would not exit.
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, "openssl failed: " + errors);
        return output;
    }
}
