using System.Security.Cryptography;

namespace Ostrel.Packer;

internal static class SigningKey
{
    /// <summary>Reads the PEM file. If there is none, makes a key and writes it so that only its owner can read it.</summary>
    public static ECDsa LoadOrCreate(string path) => File.Exists(path) ? Load(path) : Create(path);

    private static ECDsa Load(string path)
    {
        var key = ECDsa.Create();
        try
        {
            key.ImportFromPem(File.ReadAllText(path));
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

    private static ECDsa Create(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = new StreamWriter(path, options);
        file.WriteLine(key.ExportPkcs8PrivateKeyPem());
        return key;
    }
}
