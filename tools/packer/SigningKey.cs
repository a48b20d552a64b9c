/*
 * Loads, compares and saves the ECDSA P-256 key that signs packages. Load refuses whatever is not
 * a private key on that curve, and Save puts the key in place by renaming a finished partial file.
 */
using System.Security.Cryptography;
using System.Text;

namespace Ostrel.Packer;

internal static class SigningKey
{
    public static ECDsa Load(string path)
    {
        var key = ECDsa.Create();
        try
        {
            key.ImportFromPem(File.ReadAllText(path));
            // Exporting the private part throws for a PEM that holds only a public key, which
            // leads to the same refusal as another curve. On success the caller owns the key and
            // must dispose of it.
            if (key.ExportParameters(includePrivateParameters: true).Curve.Oid?.Value == ECCurve.NamedCurves.nistP256.Oid.Value)
            {
                return key;
            }
        }
        catch (Exception error) when (error is ArgumentException or CryptographicException)
        {
            // Refused below, like a key on another curve.
        }

        key.Dispose();
        throw new InvalidDataException($"{path} is no ECDSA P-256 private key in PEM form.");
    }

    /// <summary>Whether the PEM file holds this key's public half.</summary>
    public static bool Matches(ECDsa key, string publicKeyPath)
    {
        var pem = File.ReadAllText(publicKeyPath);
        // Compares the decoded bytes, so line breaks in the PEM do not matter; a file without PEM
        // gives false.
        return PemEncoding.TryFind(pem, out var fields)
            && Convert.FromBase64String(pem[fields.Base64Data]).SequenceEqual(key.ExportSubjectPublicKeyInfo());
    }

    /// <summary>Writes a new file that only its owner can read. It takes its name only when it is whole.</summary>
    public static void Save(ECDsa key, string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        var partial = $"{path}.{Guid.NewGuid():N}.partial";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        try
        {
            using (var file = new FileStream(partial, options))
            {
                file.Write(Encoding.ASCII.GetBytes(key.ExportPkcs8PrivateKeyPem() + "\n"));
                file.Flush(flushToDisk: true);
            }

            // Throws if the path has come to exist meanwhile, so no key is overwritten.
            File.Move(partial, path, overwrite: false);
        }
        finally
        {
            // After a successful move the partial name is gone, and deleting a missing file does
            // nothing.
            File.Delete(partial);
        }
    }
}
