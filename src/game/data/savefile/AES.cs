using System.Security.Cryptography;
using System.Text;
using Kestrum;
using Quorvel.Core;

namespace Quorvel.Data;

/// <summary>
/// The save file's cipher: AES-128 in CBC mode under a PBKDF2 key, the last block filled with zeros. It hides the content
/// but does not authenticate it, and decrypting keeps the fill.
/// </summary>
public static class AES
{
    public const int KeyLength = 128;

    private const int Iterations = 1000;

    /// <summary>Closes the destination. Returns the number of plain bytes.</summary>
    public static int Encrypt(Stream src, Stream dst, string password)
    {
        using var aes = CreateCipher(password, PaddingMode.Zeros);
        using var encryptor = aes.CreateEncryptor();
        using var encrypting = new CryptoStream(dst, encryptor, CryptoStreamMode.Write);
        return src.CopyToEx(encrypting);
    }

    /// <summary>Closes the source. Returns the number of bytes written, fill included.</summary>
    public static int Decrypt(Stream src, Stream dst, string password)
    {
        using var aes = CreateCipher(password, PaddingMode.None);
        using var decryptor = aes.CreateDecryptor();
        using var decrypting = new CryptoStream(src, decryptor, CryptoStreamMode.Read);
        return decrypting.CopyToEx(dst);
    }

    /// <summary>Returns the encrypted bytes as Base64.</summary>
    public static string Encrypt(byte[] plain, string password)
    {
        var encrypted = new MemoryStream();
        Encrypt(new MemoryStream(plain), encrypted, password);
        return Convert.ToBase64String(encrypted.ToArray());
    }

    public static string Encrypt(string text, string password) => Encrypt(Encoding.UTF8.GetBytes(text), password);

    /// <summary>Zero characters at the end of the text are lost along with the fill.</summary>
    public static string Decrypt(string base64, string password)
    {
        var plain = new MemoryStream();
        Decrypt(new MemoryStream(Convert.FromBase64String(base64)), plain, password);
        return Encoding.UTF8.GetString(plain.ToArray()).TrimEnd('\0');
    }

    private static Aes CreateCipher(string password, PaddingMode padding)
    {
        byte[] salt = Encoding.UTF8.GetBytes(Settings.SaltKey);
        var aes = Aes.Create();
        aes.Mode = CipherMode.CBC;
        aes.Padding = padding;
        aes.Key = Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA1, KeyLength / 8);
        aes.IV = Encoding.UTF8.GetBytes(Settings.VIKey);
        return aes;
    }
}
