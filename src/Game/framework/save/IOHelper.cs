/*
 * Saves and loads objects as enciphered text. SetData serialises, encrypts and writes; GetData
 * undoes these steps in reverse, so both must agree on the key, the cipher mode, the padding and
 * the encoding, or files already written can't be read.
 */
using System.Security.Cryptography;
using System.Text;

namespace Marrowvale.Game;

/// <summary>Stores a record as its JSON, enciphered with AES-256 in ECB mode and written as Base64.</summary>
public static class IOHelper
{
    private static readonly string key = BuildSettings.SavePassphrase;

    public static bool IsFileExists(string fileName) => File.Exists(fileName);

    public static bool IsDirectoryExists(string fileName) => Directory.Exists(fileName);

    public static void CreateDirectory(string fileName) => Directory.CreateDirectory(fileName);

    /// <summary>
    /// Null content makes an empty file, which GetData reads back as null.
    /// </summary>
    public static void CreateFile(string fileName, string? content) => SafeFile.Write(fileName, content ?? "");

    public static string SerializeObject(object pObject) => Json.Write(pObject);

    public static object? DeserializeObject(string pString, Type pType) => Json.Read(pString, pType);

    public static string RijndaelEncrypt(string pString, string? pKey = null)
    {
        using var aes = Cipher(pKey);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(pString), PaddingMode.PKCS7));
    }

    public static string RijndaelDecrypt(string pString, string? pKey = null)
    {
        // Needs the key used to encrypt. Text that is not Base64 throws a FormatException, and bad
        // padding a CryptographicException.
        using var aes = Cipher(pKey);
        return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(pString), PaddingMode.PKCS7));
    }

    public static void SetData(string fileName, object pObject) =>
        CreateFile(fileName, RijndaelEncrypt(SerializeObject(pObject)));

    /// <summary>Null for an empty file.</summary>
    public static object? GetData(string fileName, Type pType) =>
        File.ReadAllText(fileName) is { Length: > 0 } text ? DeserializeObject(RijndaelDecrypt(text), pType) : null;

    private static Aes Cipher(string? passphrase)
    {
        var aes = Aes.Create();
        // The passphrase's UTF-8 bytes are the key itself, with no hashing, so AES-256 needs
        // exactly 32 of them. The caller disposes the result.
        aes.Key = Encoding.UTF8.GetBytes(passphrase ?? key);
        return aes;
    }
}
