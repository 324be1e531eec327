using System.Security.Cryptography;
using System.Text;

namespace Kurunoki.Game.Util;

/// <summary>AES encryption of a text into Base64 and back, with IV and key texts drawn from a password.
/// The game keeps no password, key or IV: callers pass them in. There is no authentication (CBC without a MAC).</summary>
public static class AesCrypto
{
    private const int Iterations = 1000;

    /// <summary>blockSize / 8 bytes derived with PBKDF2 from the password and a fresh random salt that is not
    /// kept: every call gives a new value, which the caller must keep to decrypt.</summary>
    public static string CreateIV(string password, int blockSize) => Derive(password, blockSize);

    public static string CreateKey(string password, int blockSize) => Derive(password, blockSize);

    public static string Encrypt(string plainText, string iv, string key, int blockSize, int keySize,
        CipherMode mode = CipherMode.CBC, PaddingMode padding = PaddingMode.PKCS7)
    {
        ArgumentNullException.ThrowIfNull(plainText);
        using var aes = Create(iv, key, blockSize, keySize, mode, padding);
        var bytes = new UTF8Encoding(false).GetBytes(plainText);
        return Convert.ToBase64String(Transform(aes, bytes, encrypt: true));
    }

    public static string Decrypt(string cipherText, string iv, string key, int blockSize, int keySize, CipherMode mode, PaddingMode padding)
    {
        ArgumentNullException.ThrowIfNull(cipherText);
        using var aes = Create(iv, key, blockSize, keySize, mode, padding);
        var plain = Transform(aes, Convert.FromBase64String(cipherText), encrypt: false);
        using var reader = new StreamReader(new MemoryStream(plain), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static string Derive(string password, int blockSize)
    {
        ArgumentNullException.ThrowIfNull(password);
        var n = blockSize / 8;
        if (n < 8)
        {
            throw new ArgumentException($"The block size {blockSize} gives a salt shorter than 8 bytes.", nameof(blockSize));
        }
        var salt = RandomNumberGenerator.GetBytes(n);
        return Convert.ToBase64String(Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, Iterations, HashAlgorithmName.SHA1, n));
    }

    private static Aes Create(string iv, string key, int blockSize, int keySize, CipherMode mode, PaddingMode padding)
    {
        ArgumentNullException.ThrowIfNull(iv);
        ArgumentNullException.ThrowIfNull(key);
        var ivBytes = Convert.FromBase64String(iv);
        var keyBytes = Convert.FromBase64String(key);
        if (blockSize != 128)
        {
            throw new CryptographicException($"AES has a 128-bit block; {blockSize} was given.");
        }
        // A key of another length would silently set another key size; the caller asked for this one.
        if (keyBytes.Length * 8 != keySize)
        {
            throw new CryptographicException($"The key has {keyBytes.Length * 8} bits, not the {keySize} asked for.");
        }
        if (mode is not (CipherMode.CBC or CipherMode.ECB))
        {
            throw new CryptographicException($"The chaining mode {mode} is not supported.");
        }
        var aes = Aes.Create();
        aes.KeySize = keySize;
        aes.Mode = mode;
        aes.Padding = padding;
        aes.Key = keyBytes;
        if (mode == CipherMode.CBC)
        {
            aes.IV = ivBytes.Length == 16 ? ivBytes : throw new CryptographicException($"The IV has {ivBytes.Length} bytes, not one 16-byte block.");
        }
        return aes;
    }

    private static byte[] Transform(Aes aes, byte[] input, bool encrypt)
    {
        using var output = new MemoryStream();
        using (var transform = encrypt ? aes.CreateEncryptor() : aes.CreateDecryptor())
        using (var stream = new CryptoStream(output, transform, CryptoStreamMode.Write))
        {
            stream.Write(input);
        }
        return output.ToArray();
    }
}
