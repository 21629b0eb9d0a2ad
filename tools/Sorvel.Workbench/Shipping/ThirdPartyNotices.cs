/*
 * Builds the text of the third-party notices in two stages. Shipped reads the restore's JSON
 * record, picks the packages and runtime packs that belong to one runtime's build, and has Read
 * turn each package's folder into a Package record. Write then lays those records out as plain
 * text and touches no files. The publish has to be finished before Shipped is called, because a
 * package counts only if one of its files is found in the published folder.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Xml.Linq;

namespace Sorvel.Workbench;

/// <summary>
/// The notices of every package that a published build carries, read from the restore's record of the build and from
/// each package's own manifest: its name, version, project address, copyright and licence, with the licence's text
/// where the package brings one.
/// </summary>
internal static class ThirdPartyNotices
{
    /// <summary>What a package states about itself.</summary>
    public sealed record Package(
        string Id,
        string Version,
        string? ProjectUrl,
        string? Copyright,
        string? Licence,
        string? LicenceUrl,
        IReadOnlyList<(string Name, string Text)> Texts
    );

    public static string Write(IReadOnlyList<Package> packages, string runtime)
    {
        var text = new StringBuilder();
        text.AppendLine(
            CultureInfo.InvariantCulture,
            $"Sorvel for {runtime} is built with the packages below, which ship inside it."
        );
        text.AppendLine("Each is listed with its licence as the package itself states it.");
        foreach (var package in packages)
        {
            // A blank line and a rule of 80 signs part each package from the text before it, which
            // may be a long licence.
            text.AppendLine().AppendLine(new string('=', 80));
            text.AppendLine(CultureInfo.InvariantCulture, $"{package.Id} {package.Version}");
            if (package.ProjectUrl is { } project)
                text.AppendLine(CultureInfo.InvariantCulture, $"Project: {project}");
            if (package.Copyright is { } copyright)
                text.AppendLine(CultureInfo.InvariantCulture, $"Copyright: {copyright}");
            text.AppendLine(CultureInfo.InvariantCulture, $"Licence: {package.Licence ?? "not stated"}");
            if (package.LicenceUrl is { } url)
                text.AppendLine(CultureInfo.InvariantCulture, $"Licence address: {url}");
            // The end of each body is trimmed, so that blank lines at the end of a licence file
            // don't add to the one blank line written before the next heading.
            foreach (var (name, body) in package.Texts)
                text.AppendLine().AppendLine(CultureInfo.InvariantCulture, $"--- {name}").AppendLine(body.TrimEnd());
        }
        return text.ToString();
    }

    /// <summary>
    /// The packages whose files land in the published folder for that runtime: those that give it code or native
    /// libraries that the publish kept, and the runtime packs of the frameworks it is built on.
    /// </summary>
    public static IReadOnlyList<Package> Shipped(string assetsFile, string runtime, string published)
    {
        // The elements read below are views into this document and die with it. What leaves the
        // method is Package records made of strings, in a list filled before the document is
        // disposed.
        using var assets = JsonDocument.Parse(File.ReadAllText(assetsFile));
        var root = assets.RootElement;
        // The first package folder and the first framework in the record are the ones used; the
        // paths of all packages and packs below are joined to that folder.
        var packageFolder = root.GetProperty("packageFolders").EnumerateObject().First().Name;
        var framework = root.GetProperty("project").GetProperty("frameworks").EnumerateObject().First();

        // A target's key joins framework and runtime, such as "net8.0/linux-x64". A restore made
        // without the runtime lacks that key, and stopping here keeps a notice from being written
        // for the wrong build.
        if (!root.GetProperty("targets").TryGetProperty($"{framework.Name}/{runtime}", out var target))
            throw new InvalidOperationException($"{assetsFile} was not restored for {runtime}.");

        var found = new List<Package>();
        foreach (var library in target.EnumerateObject())
        {
            // Targets list referenced projects beside packages, and packages that only serve the
            // build; neither kind needs a notice here.
            if (library.Value.GetProperty("type").GetString() != "package" || !CarriesFiles(library.Value, published))
                continue;
            // The target tells what a package contributes, but its folder stands under
            // "libraries", by the same key of name and version.
            var path = root.GetProperty("libraries").GetProperty(library.Name).GetProperty("path").GetString()!;
            found.Add(Read(Path.Combine(packageFolder, path)));
        }

        // Runtime packs are not among the target's libraries. They are found by matching the
        // framework references against the packs that the restore downloaded; with no references
        // the list is empty and no pack matches.
        var frameworks = framework.Value.TryGetProperty("frameworkReferences", out var references)
            ? references.EnumerateObject().Select(reference => reference.Name).ToList()
            : [];
        if (framework.Value.TryGetProperty("downloadDependencies", out var downloads))
            foreach (var pack in downloads.EnumerateArray())
            {
                var id = pack.GetProperty("name").GetString()!;
                // For the framework Microsoft.NETCore.App and the runtime linux-x64, this lets
                // through Microsoft.NETCore.App.Runtime.linux-x64 and the Host pack named
                // likewise, and passes over packs for other runtimes or purposes.
                if (!frameworks.Any(name => id == $"{name}.Runtime.{runtime}" || id == $"{name}.Host.{runtime}"))
                    continue;
                // The version is recorded as a range: "[8.0.1, 8.0.1]" loses its brackets, is
                // split at the comma and gives "8.0.1", the name of the pack's folder.
                var version = pack.GetProperty("version").GetString()!.Trim('[', ']').Split(',')[0].Trim();
                // The package folder keeps ids in lower case, which matters where file names are
                // case-sensitive.
                var folder = Path.Combine(packageFolder, id.ToLowerInvariant(), version);
                if (Directory.Exists(folder))
                    found.Add(Read(folder));
            }

        // An id found twice is listed once, as first found, so a library goes before a pack.
        // Sorting by id keeps the text the same whatever order the record has.
        return
        [
            .. found.DistinctBy(package => package.Id).OrderBy(package => package.Id, StringComparer.OrdinalIgnoreCase),
        ];
    }

    /// <summary>Whether any of the package's code or native libraries for the runtime is in the published folder.</summary>
    private static bool CarriesFiles(JsonElement library, string published) =>
        new[] { "runtime", "native" }.Any(kind =>
            library.TryGetProperty(kind, out var files)
            && files
                .EnumerateObject()
                .Any(file =>
                    !file.Name.EndsWith("_._", StringComparison.Ordinal)
                    && File.Exists(Path.Combine(published, Path.GetFileName(file.Name)))
                )
        );

    /// <summary>Reads a package's manifest, and the licence and notice files that it names or keeps at its top.</summary>
    public static Package Read(string folder)
    {
        // Exactly one manifest is expected at the top of the folder; none or several throws.
        var manifest = Directory.GetFiles(folder, "*.nuspec").Single();
        // Elements are matched by local name because the manifest's XML namespace differs between
        // versions of its schema.
        var metadata = XDocument.Load(manifest).Root!.Elements().First(element => element.Name.LocalName == "metadata");
        // Gives the trimmed value of a metadata element, or null when it is missing or blank, so
        // that Write needs to test only for null.
        string? Field(string name) =>
            metadata.Elements().FirstOrDefault(element => element.Name.LocalName == name)?.Value.Trim()
                is { Length: > 0 } value
                ? value
                : null;

        var licence = metadata.Elements().FirstOrDefault(element => element.Name.LocalName == "license");
        var texts = new List<(string, string)>();
        string? licenceName = null;
        // A licence of type "file" holds a file name rather than a licence expression. Its text
        // goes first in the list, and the licence line points to it; a named file that is missing
        // throws.
        if (licence?.Attribute("type")?.Value == "file")
        {
            licenceName = $"see {licence.Value.Trim()} below";
            texts.Add((licence.Value.Trim(), File.ReadAllText(Path.Combine(folder, licence.Value.Trim()))));
        }
        else if (licence is not null)
            licenceName = licence.Value.Trim();

        // Sorted by ordinal comparison, so that the order of the texts doesn't depend on the file
        // system.
        foreach (var file in Directory.GetFiles(folder).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(file);
            var isNotice =
                name.StartsWith("LICENSE", StringComparison.OrdinalIgnoreCase)
                || name.StartsWith("THIRD-PARTY-NOTICES", StringComparison.OrdinalIgnoreCase);
            // A licence file that the manifest named is already in the list: with LICENSE.txt
            // named there, the file of that name is not added again.
            if (isNotice && !texts.Any(text => text.Item1 == name))
                texts.Add((name, File.ReadAllText(file)));
        }

        // The id and version are taken to be present, as a manifest must state both; the other
        // fields may be null.
        return new Package(
            Field("id")!,
            Field("version")!,
            Field("projectUrl"),
            Field("copyright"),
            licenceName,
            Field("licenseUrl"),
            texts
        );
    }
}
