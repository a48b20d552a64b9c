/*
 * Reads the command line, hands it to PackageWriter.Pack as settings and prints one line for each
 * bundle. Parse errors and the expected kinds of exception end in Refuse, which writes the reason
 * to the error stream and gives exit code 1; a finished run gives 0.
 */
using System.CommandLine;
using Ostrel.Engine;
using Ostrel.Packer;

var assets = Required("--assets", "DIR", "The root of the asset paths. Each folder in it becomes one bundle.");
var version = Required("--package-version", "TEXT", "The version to publish: letters, digits and . _ - +");
var key = Required("--key", "FILE", "The private signing key. It is created if it is missing and --app has no key yet.");
var output = Required("--out", "DIR", "The folder that the content-server address names. The package is added to it.");
var app = Required("--app", "DIR", "The application's content. It gets the public key and the built-in file list.");
var builtin = new Option<bool>("--builtin") { Description = "Put the whole package into the application as well." };
var scramble = new Option<string[]>("--scramble") { HelpName = "FOLDER", Description = "Store this asset folder scrambled." };
var prefix = new Option<string[]>("--prefix") { HelpName = "FOLDER", Description = "Store this asset folder behind a prefix." };

var command = new RootCommand("Packs a folder of assets into a signed resource package.")
{
    assets, version, key, output, app, builtin, scramble, prefix,
};
// Response files are off, so that a value may begin with "@".
var parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
if (parsed.Errors.Count > 0)
{
    return Refuse($"{string.Join(' ', parsed.Errors.Select(error => error.Message))} Run with --help to see the options.");
}

// The command sets no action of its own, so there is one only if an option such as --help brought
// it. Nothing is packed then.
if (parsed.Action is not null)
{
    return parsed.Invoke();
}

try
{
    // Built inside the try, because Value throws for an empty option and that must end in Refuse
    // too.
    var settings = new PackSettings(Value(assets), Value(version), Value(key), Value(output), Value(app))
    {
        Builtin = parsed.GetValue(builtin),
        Scrambled = parsed.GetValue(scramble) ?? [],
        Prefixed = parsed.GetValue(prefix) ?? [],
    };
    // The callback runs before the bundles are written, so the user hears of the new key even if a
    // later step fails.
    var manifest = PackageWriter.Pack(
        settings, keyCreated: () => Console.WriteLine($"Created a new signing key, {settings.KeyFile}. Back it up."));

    foreach (var bundle in manifest.Bundles)
    {
        Console.WriteLine($"{bundle.Sha256[..12]}  {bundle.Form,-9}  {bundle.Size,12} bytes  {bundle.Name}");
    }

    Console.WriteLine($"Packed version {manifest.Version} of {manifest.Package} into {Value(output)}");
    return 0;
}
catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
{
    // Exceptions of other types do not pass the filter and end the program unhandled.
    return Refuse(error.Reason());
}

// Required makes sure only that the option is there; --key "" gets through the parser and is
// stopped here.
string Value(Option<string> option) => parsed.GetRequiredValue(option) is { Length: > 0 } value
    ? value
    : throw new ArgumentException($"Option '{option.Name}' is empty.");

static Option<string> Required(string name, string valueName, string description) =>
    new(name) { Required = true, HelpName = valueName, Description = description };

static int Refuse(string reason)
{
    Console.Error.WriteLine(reason.Visible());
    return 1;
}
