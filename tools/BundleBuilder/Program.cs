using BundleBuilder;
using Game.Core;
using Game.Meta;

// BundleBuilder <content folder> <shipped folder> <resources folder> [version] [pack name]
if (args.Length < 3)
{
    Console.Error.WriteLine("usage: BundleBuilder <content folder> <shipped folder> <resources folder> [version] [pack name]");
    return 2;
}
try
{
    var content = Path.GetFullPath(args[0]);
    var passPhrase = CipherSettings.Current.BundleKey;
    var problems = ConfigValidator.Validate(ConfigValidator.FolderLoader(Path.Combine(content, "Bundles")));
    if (problems.Count > 0)
        throw new InvalidDataException("the configuration assets are not sound:\n  " + string.Join("\n  ", problems));
    var written = BundleBuild.Run(Path.Combine(content, "Bundles"), args[1], args[2], passPhrase,
        args.Length > 3 ? args[3] : "1.0.0", args.Length > 4 ? args[4] : "CourtDuo");
    Console.WriteLine($"BundleBuilder: {written.Count} bundle files in {Path.GetFullPath(args[1])}");
    return 0;
}
catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException or InvalidOperationException)
{
    Console.Error.WriteLine($"BundleBuilder: {e.Message}");
    return 1;
}
