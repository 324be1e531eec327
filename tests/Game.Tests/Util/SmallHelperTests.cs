/*
 * Tests the small static helpers: bounded arithmetic, the log wrapper, version comparison,
 * platform flags and AES. Most are plain calls with tabled inputs. The log tests swap the static
 * EngineLog sink for one in memory, and the platform test sets a fixed device in GameServices;
 * each puts the shared state back in a finally block, so that a failed check does not disturb
 * other tests. AES keys and IVs are made by the helper itself and passed around as texts.
 */
using System.Security.Cryptography;
using Kurunoki.Engine.Diagnostics;
using Kurunoki.Game.Services;
using Kurunoki.Game.Util;
using Kurunoki.Game.Util.Logging;

namespace Kurunoki.Game.Tests.Util;

public sealed class SmallHelperTests
{
    /// <summary>
    /// The method returns true on overflow and then gives the nearest bound. The smallest int plus
    /// the largest is -1, which fits, so opposite signs are no overflow.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 0, int.MaxValue, false)]
    [InlineData(int.MaxValue, 1, int.MaxValue, true)]
    [InlineData(int.MinValue, -1, int.MinValue, true)]
    [InlineData(int.MinValue, int.MaxValue, -1, false)]
    public void Safe_add_stops_at_the_bounds(int left, int right, int result, bool overflow)
    {
        Assert.Equal(overflow, CalcUtil.SafeAdd(left, right, out var sum));
        Assert.Equal(result, sum);
        // Multiplying both sides by 2^32 moves the int cases to the edge of long: the scaled sum
        // leaves the long range exactly when the plain sum leaves the int range, so one expected
        // flag serves both.
        Assert.Equal(overflow, CalcUtil.SafeAdd((long)left * (1L << 32), (long)right * (1L << 32), out long _));
    }

    /// <summary>
    /// 0 minus the smallest int would be 2147483648, one too many, so it stops at the largest int.
    /// -1 minus it is exactly 2147483647 and does not overflow.
    /// </summary>
    [Theory]
    [InlineData(0, int.MinValue, int.MaxValue, true)]
    [InlineData(-1, int.MinValue, int.MaxValue, false)]
    [InlineData(int.MinValue, 1, int.MinValue, true)]
    public void Safe_sub_stops_at_the_bounds(int left, int right, int result, bool overflow)
    {
        Assert.Equal(overflow, CalcUtil.SafeSub(left, right, out var difference));
        Assert.Equal(result, difference);
    }

    [Fact]
    public void The_self_test_writes_four_tables_of_eighteen_lines()
    {
        var sink = new MemoryLogSink();
        var previous = EngineLog.Sink;
        EngineLog.Sink = sink;
        try
        {
            CalcUtil.__TEST();
        }
        finally
        {
            EngineLog.Sink = previous;
        }
        Assert.Equal(4, sink.Lines.Count);
        // Each table is one log message. Its closing line break is trimmed first, as it would
        // otherwise count as a nineteenth line.
        Assert.All(sink.Lines, l => Assert.Equal(18, l.Message.TrimEnd('\n').Split('\n').Length));
        Assert.Contains("2147483647 + 5 = 2147483647  (overflow: True)\n", sink.Lines[0].Message);
        Assert.Contains("-5 - -2147483648 = 2147483643  (overflow: False)\n", sink.Lines[1].Message);
        Assert.Contains("-9223372036854775807 - 5 = -9223372036854775808  (overflow: True)\n", sink.Lines[3].Message);
    }

    [Fact]
    public void Log_wrapper_joins_values_and_arrays()
    {
        Assert.Equal("1 , x , { 2 , 3 }", LogWrapper.Join([1, "x", new[] { 2, 3 }]));
        Assert.Equal("{ a , b }", LogWrapper.Join([new[] { "a", "b" }]));
        Assert.Equal("7", LogWrapper.Join([7]));
        Assert.Equal("", LogWrapper.Join([]));
        // Null is written as a word, and an empty array keeps its braces with a single space
        // between them.
        Assert.Equal("null , { }", LogWrapper.Join([null, Array.Empty<int>()]));
    }

    // Called through the entry points themselves: a lone array argument is one value, written in braces.
    public static TheoryData<string, Action, string> WrapperCalls => new()
    {
        { "object array alone", () => LogWrapper.Log(new object[] { "a", "b" }), "{ a , b }" },
        { "string array alone", () => LogWrapper.Trace(new[] { "a", "b" }), "{ a , b }" },
        { "int array alone", () => LogWrapper.Log(new[] { 2, 3 }), "{ 2 , 3 }" },
        { "values and an array", () => LogWrapper.Trace(1, "x", new[] { 2, 3 }), "1 , x , { 2 , 3 }" },
        { "two arrays", () => LogWrapper.Log(new object[] { 1 }, new object[] { 2 }), "{ 1 } , { 2 }" },
        { "one value", () => LogWrapper.Log(7), "7" },
        { "a lone null", () => LogWrapper.Trace(null), "null" },
        { "no values", () => LogWrapper.Log(), "" },
    };

    [Theory]
    [MemberData(nameof(WrapperCalls))]
    public void Log_wrapper_entry_points_write_one_information_line(string call, Action write, string expected)
    {
        var sink = new MemoryLogSink();
        // Both values are saved as a pair because the test also switches logging on; a wrapper
        // call with logging off could leave the sink empty.
        var previous = (EngineLog.Sink, EngineLog.Enabled);
        (EngineLog.Sink, EngineLog.Enabled) = (sink, true);
        try
        {
            write();
        }
        finally
        {
            (EngineLog.Sink, EngineLog.Enabled) = previous;
        }
        var line = Assert.Single(sink.Lines);
        Assert.Equal(LogLevel.Info, line.Level);
        Assert.True(expected == line.Message, call + ": " + line.Message);
    }

    /// <summary>
    /// The level says how many parts are compared, as numbers: 10 beats 9. A missing part counts as
    /// 0, so "2.0" equals "2.0.5" at level 2 and is lower at level 3. The "x" counts as 0 too, a
    /// fourth part is ignored, and spaces around a number do no harm.
    /// </summary>
    [Theory]
    [InlineData("1.10.0", "1.9.9", 3u, 1)]
    [InlineData("2.0", "2.0.5", 2u, 0)]
    [InlineData("2.0", "2.0.5", 3u, -1)]
    [InlineData("1.2.x", "1.2.0", 3u, 0)]
    [InlineData("1.2.3.4", "1.2.3", 3u, 0)]
    [InlineData("-1", "1.0", 3u, -1)]
    [InlineData(" 3 ", "2.9", 1u, 1)]
    public void Versions_compare_as_numbers(string a, string b, uint level, int expected) =>
        Assert.Equal(expected, Ver.Compare(a, b, level));

    [Theory]
    [InlineData(0u)]
    [InlineData(4u)]
    public void A_level_outside_one_to_three_is_misuse(uint level)
    {
        var error = Assert.Throws<ArgumentException>(() => Ver.Compare("1", "1", level));
        Assert.StartsWith("level に 1 ～ 3 以外の値が指定された。level => " + level, error.Message);
    }

    /// <summary>
    /// An iPad sets both the iOS and the iPad flag. A lowercase "android" alone sets nothing, and
    /// an unknown system leaves every flag false yet still counts as initialized.
    /// </summary>
    [Theory]
    [InlineData("Android OS 13 / API-33", "Pixel 7", false, true, false, false)]
    [InlineData("iPadOS 17", "iPad13,4", false, false, true, true)]
    [InlineData("android", "", false, false, false, false)]
    [InlineData("Windows 11", "PC", true, false, false, false)]
    [InlineData("Debian GNU/Linux 12 (bookworm)", "PC", false, false, false, false)]
    public void Platform_flags_follow_the_reported_texts(string os, string model, bool windows, bool android, bool ios, bool ipad)
    {
        GameServices.Device = new FixedDevice(os, model);
        try
        {
            OSInfo.Initialize();
            Assert.Equal((windows, android, ios, ipad, true), (OSInfo.IsWindows, OSInfo.IsAndroid, OSInfo.IsIos, OSInfo.IsIpad, OSInfo.IsInitialized));
            // The version is "-1" for each of these texts, even those that contain a number, so a
            // comparison with "1.0" gives -1.
            Assert.Equal("-1", OSInfo.OSVer);
            Assert.Equal(-1, OSInfo.CompCurrentOSVer("1.0"));
        }
        finally
        {
            GameServices.Reset();
        }
    }

    /// <summary>
    /// The lengths sit around the 16-byte block. The Japanese text takes 20 bytes in UTF-8, six
    /// kana of three bytes and a two-byte line break, so it needs two blocks.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("fifteen bytes!!")]
    [InlineData("sixteen bytes!!!")]
    [InlineData("くるのき\r\nねこ")]
    public void Aes_round_trip_gives_the_text_back(string text)
    {
        var iv = AesCrypto.CreateIV("pw", 128);
        var key = AesCrypto.CreateKey("pw", 128);
        var cipher = AesCrypto.Encrypt(text, iv, key, 128, 128);

        Assert.Equal(text, AesCrypto.Decrypt(cipher, iv, key, 128, 128, CipherMode.CBC, PaddingMode.PKCS7));
        // PKCS7 adds at least one byte, so a text that fills its last block gets a further one: 15
        // bytes give one block, 16 give two.
        var blocks = (System.Text.Encoding.UTF8.GetByteCount(text) / 16) + 1;
        Assert.Equal(blocks * 16, Convert.FromBase64String(cipher).Length);
    }

    [Fact]
    public void Aes_ivs_are_fresh_and_one_block_long()
    {
        var a = AesCrypto.CreateIV("pw", 128);
        // 128 bits are 16 bytes, and Base64 writes those as 24 characters, the last two of them
        // padding.
        Assert.Equal(24, a.Length);
        Assert.EndsWith("==", a);
        Assert.NotEqual(a, AesCrypto.CreateIV("pw", 128));
    }

    /// <summary>
    /// The calls are wrapped in functions so that the errors arise inside the test and not while
    /// the table is built. The key, IV and cipher are valid, so each row fails for the one thing it
    /// changes.
    /// </summary>
    public static TheoryData<string, Func<string>, Type> AesErrors()
    {
        var iv = AesCrypto.CreateIV("pw", 128);
        var key = AesCrypto.CreateKey("pw", 128);
        var cipher = AesCrypto.Encrypt("secret text", iv, key, 128, 128);
        return new()
        {
            { "short salt", () => AesCrypto.CreateIV("pw", 56), typeof(ArgumentException) },
            { "bad base64", () => AesCrypto.Encrypt("x", "***", key, 128, 128), typeof(FormatException) },
            { "block size", () => AesCrypto.Encrypt("x", iv, key, 256, 128), typeof(CryptographicException) },
            { "key shorter than the key size", () => AesCrypto.Encrypt("x", iv, key, 128, 256), typeof(CryptographicException) },
            { "iv of two blocks", () => AesCrypto.Encrypt("x", Convert.ToBase64String(new byte[32]), key, 128, 128), typeof(CryptographicException) },
            { "null text", () => AesCrypto.Encrypt(null!, iv, key, 128, 128), typeof(ArgumentNullException) },
            { "unsupported mode", () => AesCrypto.Encrypt("x", iv, key, 128, 128, CipherMode.CTS), typeof(CryptographicException) },
            { "damaged cipher", () => AesCrypto.Decrypt(cipher[..^4] + "AAA=", iv, key, 128, 128, CipherMode.CBC, PaddingMode.PKCS7), typeof(CryptographicException) },
        };
    }

    /// <summary>
    /// A derived exception type is accepted as well, since the cryptography library may throw a
    /// more specific one.
    /// </summary>
    [Theory]
    [MemberData(nameof(AesErrors))]
    public void Aes_errors_reach_the_caller(string label, Func<string> call, Type error)
    {
        var thrown = Assert.ThrowsAny<Exception>(() => call());
        Assert.True(error.IsInstanceOfType(thrown), label + ": " + thrown.GetType());
    }

    /// <summary>
    /// CreateKey gives a different key on each call, even for the same password, so a caller has to
    /// keep the key it encrypted with.
    /// </summary>
    [Fact]
    public void Decrypting_with_another_key_never_gives_the_text()
    {
        var iv = AesCrypto.CreateIV("pw", 128);
        var cipher = AesCrypto.Encrypt("the secret", iv, AesCrypto.CreateKey("pw", 128), 128, 128);
        try
        {
            Assert.NotEqual("the secret", AesCrypto.Decrypt(cipher, iv, AesCrypto.CreateKey("pw", 128), 128, 128, CipherMode.CBC, PaddingMode.PKCS7));
        }
        catch (CryptographicException)
        {
        }
    }

    /// <summary>
    /// Reports the two given texts as they are, in place of a real device.
    /// </summary>
    private sealed class FixedDevice(string os, string model) : IDeviceInfo
    {
        public string OperatingSystem => os;

        public string DeviceModel => model;
    }
}
