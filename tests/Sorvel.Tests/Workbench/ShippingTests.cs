/*
 * Checks the files that go out with a published build, on data small enough to follow by hand. The
 * icon test reads the bytes of an ICO and an ICNS container back at the offsets their formats fix.
 * The notices test lays out a package folder, a publish folder and a project.assets.json in a
 * temporary folder, asks ThirdPartyNotices.Shipped which packages the build carries, and passes
 * that list to Write for the text. Package and Assets must agree on ids, versions and paths, since
 * the assets file points into the folders that Package writes.
 */
using System.Buffers.Binary;
using Sorvel.Workbench;

namespace Sorvel.Tests;

/// <summary>What a published build carries beside its executable: the icon's containers and the package notices.</summary>
public sealed class ShippingTests
{
    /// <summary>
    /// Only the signature's first bytes and some filler, 7 bytes in all: the containers store a
    /// picture without decoding it.
    /// </summary>
    private static readonly byte[] Png = [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3];

    [Fact]
    public void The_icon_containers_point_at_each_picture_where_it_lies()
    {
        // The second picture is one byte longer than the first, so an entry with the other's
        // length or offset would be caught.
        var ico = IconFiles.Ico([(16, Png), (256, [.. Png, 4])]);
        Assert.Equal(2, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        // An ICO starts with a header of 6 bytes, followed by entries of 16 bytes, so the second
        // entry is at 22. Within an entry the length is at 8 and the offset at 12.
        var second = ico.AsSpan(6 + 16);
        Assert.Equal(0, second[0]); // 256 is written as 0
        var (length, offset) = (
            (int)BinaryPrimitives.ReadUInt32LittleEndian(second[8..]),
            (int)BinaryPrimitives.ReadUInt32LittleEndian(second[12..])
        );
        Assert.Equal([.. Png, 4], ico.AsSpan(offset, length).ToArray());
        // The last picture ends where the file does, so nothing trails it.
        Assert.Equal(ico.Length, offset + length);

        var icns = IconFiles.Icns([("ic07", Png), ("ic08", Png)]);
        Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(4)));
        // The file header takes 8 bytes, and the first block 8 for its type and length plus 7 of
        // picture, so the second block starts at 23 and its picture at 31. ICNS numbers are
        // big-endian, unlike those of ICO.
        var block = 8 + 8 + Png.Length;
        Assert.Equal("ic08", System.Text.Encoding.ASCII.GetString(icns, block, 4));
        Assert.Equal(Png, icns.AsSpan(block + 8).ToArray());
    }

    [Fact]
    public void The_notices_list_the_packages_that_the_build_carries_with_their_licences()
    {
        using var folder = new TemporaryFolder();
        var packages = folder["packages"];
        Package(
            packages,
            "Kept",
            "1.0.0",
            "<license type=\"expression\">MIT</license><projectUrl>https://kept.example</projectUrl>"
        );
        Package(
            packages,
            "Bundled",
            "2.0.0",
            "<license type=\"file\">LICENSE.md</license>",
            ("LICENSE.md", "Bundled terms")
        );
        Package(packages, "Trimmed", "1.0.0", "<license type=\"expression\">MIT</license>");
        Package(packages, "Headers", "1.0.0", "<license type=\"expression\">MIT</license>");
        // Has no licence in its metadata, so its terms can come only from the text file beside it.
        Package(packages, "Microsoft.NETCore.App.Runtime.linux-x64", "10.0.1", "", ("LICENSE.TXT", "Runtime terms"));

        var published = Directory.CreateDirectory(folder["published"]).FullName;
        // Empty files are enough, as it is their names that tie a package to the build. Nothing is
        // written for Trimmed, whose library the assets file does list.
        File.WriteAllText(Path.Combine(published, "Kept.dll"), "");
        File.WriteAllText(Path.Combine(published, "libbundled.so"), "");
        var assets = folder["project.assets.json"];
        File.WriteAllText(assets, Assets(packages));

        var shipped = ThirdPartyNotices.Shipped(assets, "linux-x64", published);
        // The runtime pack is found through the downloads and the framework reference, not among
        // the target's packages. The ASP.NET Core pack is also a download, but the project does
        // not refer to that framework, so it stays out. The order is by id, not that of the assets
        // file.
        Assert.Equal(["Bundled", "Kept", "Microsoft.NETCore.App.Runtime.linux-x64"], shipped.Select(each => each.Id));

        var notices = ThirdPartyNotices.Write(shipped, "linux-x64");
        Assert.Contains("Licence: MIT", notices, StringComparison.Ordinal);
        Assert.Contains("Project: https://kept.example", notices, StringComparison.Ordinal);
        Assert.Contains("Bundled terms", notices, StringComparison.Ordinal);
        Assert.Contains("Runtime terms", notices, StringComparison.Ordinal);
        Assert.DoesNotContain("Trimmed", notices, StringComparison.Ordinal);

        // The assets file has no target for win-x64; that must fail loudly and not give an empty
        // list of notices.
        Assert.Throws<InvalidOperationException>(() => ThirdPartyNotices.Shipped(assets, "win-x64", published));
    }

    private static void Package(
        string root,
        string id,
        string version,
        string metadata,
        params (string, string)[] files
    )
    {
        // Folder and nuspec names are in lower case, as in NuGet's package folder. This matters on
        // file systems that tell case apart, and the paths in Assets are spelt the same way.
        var folder = Directory.CreateDirectory(Path.Combine(root, id.ToLowerInvariant(), version)).FullName;
        File.WriteAllText(
            Path.Combine(folder, $"{id.ToLowerInvariant()}.nuspec"),
            $"""
            <?xml version="1.0" encoding="utf-8"?>
            <package xmlns="http://schemas.microsoft.com/packaging/2013/05/nuspec.xsd">
              <metadata><id>{id}</id><version>{version}</version>{metadata}</metadata>
            </package>
            """
        );
        foreach (var (name, text) in files)
            File.WriteAllText(Path.Combine(folder, name), text);
    }

    /// <summary>
    /// Kept gives code that was published, Bundled a native library, Trimmed code that the publish left out (the
    /// framework's own copy won), and Headers nothing at run time.
    /// </summary>
    private static string Assets(string packages) =>
        $$"""
            {
              "targets": {
                "net10.0": {},
                "net10.0/linux-x64": {
                  "Kept/1.0.0": { "type": "package", "runtime": { "lib/net8.0/Kept.dll": {} } },
                  "Bundled/2.0.0": { "type": "package", "runtime": { "lib/net8.0/_._": {} },
                    "native": { "runtimes/linux-x64/native/libbundled.so": {} } },
                  "Trimmed/1.0.0": { "type": "package", "runtime": { "lib/net8.0/Trimmed.dll": {} } },
                  "Headers/1.0.0": { "type": "package", "compile": { "lib/net8.0/Headers.dll": {} } },
                  "Sorvel.Engine/1.0.0": { "type": "project", "runtime": { "bin/placeholder/Sorvel.Engine.dll": {} } }
                }
              },
              "libraries": {
                "Kept/1.0.0": { "path": "kept/1.0.0" },
                "Bundled/2.0.0": { "path": "bundled/2.0.0" },
                "Trimmed/1.0.0": { "path": "trimmed/1.0.0" },
                "Headers/1.0.0": { "path": "headers/1.0.0" }
              },
              "packageFolders": { "{{packages.Replace("\\", "\\\\", StringComparison.Ordinal)}}/": {} },
              "project": {
                "frameworks": {
                  "net10.0": {
                    "frameworkReferences": { "Microsoft.NETCore.App": {} },
                    "downloadDependencies": [
                      { "name": "Microsoft.AspNetCore.App.Runtime.linux-x64", "version": "[10.0.1, 10.0.1]" },
                      { "name": "Microsoft.NETCore.App.Runtime.linux-x64", "version": "[10.0.1, 10.0.1]" }
                    ]
                  }
                }
              }
            }
            """;
}
