/*
 * Wraps the JSON text of the base saver in encryption by replacing the two stream factories that
 * Save and Load call. The file is the 16-byte vector in the clear, followed by the ciphertext, and
 * both directions derive the same key from the installation id. Changing the salt, iteration count
 * or key length makes existing saves unreadable.
 */
using System.Security.Cryptography;
using System.Text;

namespace Core;

/// <summary>Saves JSON that only this installation can read: a random initialisation vector, then AES-256-CBC with PKCS#7 padding.</summary>
public class EncryptedJsonSaver<T>(string filename) : JsonSaver<T>(filename) where T : class
{
    private const int k_InitializationVectorLength = 16;
    private const int k_KeyLength = 32;
    private const int KeyIterations = 1000;

    private static readonly byte[] s_Salt = Convert.FromHexString("6f3ad1c27b9e4508a4e61d7750cb29f38d02b6e9417c5fa3d8906e1bc4372a5d");

    protected override StreamWriter GetWriteStream()
    {
        byte[] vector = RandomNumberGenerator.GetBytes(k_InitializationVectorLength);
        Stream file = OpenReplacement();
        file.Write(vector);
        using var cipher = Aes.Create();
        // Closing the writer closes the whole chain: the last padded block is flushed first, then
        // the file is replaced.
        return new StreamWriter(new CryptoStream(file, cipher.CreateEncryptor(DeriveKey(), vector), CryptoStreamMode.Write));
    }

    protected override StreamReader GetReadStream()
    {
        byte[] file = File.ReadAllBytes(m_Filename);
        if (file.Length < k_InitializationVectorLength) throw new InvalidDataException("The save is cut short.");

        using var cipher = Aes.Create();
        cipher.Key = DeriveKey();
        return new StreamReader(new MemoryStream(cipher.DecryptCbc(file[k_InitializationVectorLength..], file[..k_InitializationVectorLength])));
    }

    private static byte[] DeriveKey() =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.ASCII.GetBytes(Prefs.InstallationId), s_Salt, KeyIterations, HashAlgorithmName.SHA1, k_KeyLength);
}
