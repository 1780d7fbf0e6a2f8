/*
 * Checks the macOS Info.plist template against the names the code uses and against the raylib
 * libraries copied to the test output. ReadInfo flattens the property list into a dictionary for
 * the plist tests. The other tests run MachOFile on the two real libraries, and on empty, foreign,
 * malformed and truncated input, where it must return little or nothing and not throw.
 */
using System.Xml;
using System.Xml.Linq;
using Platform.Raylib.Input;
using TowerDuel.Packaging;

namespace TowerDuel.Tests.Packaging;

/// <summary>
/// The macOS app bundle's Info.plist (packaging/macos, filled in by packaging/release.sh) and what it promises
/// about the native raylib library that ships inside the bundle.
/// </summary>
public sealed class MacBundleTests
{
    /// <summary>
    /// Tests that need every Mac library go through both; the truncation test takes the first, so
    /// the order matters to the version it expects.
    /// </summary>
    private static readonly string[] MacLibraries =
    [
        Path.Combine(AppContext.BaseDirectory, "runtimes", "osx-arm64", "native", "libraylib.dylib"),
        Path.Combine(AppContext.BaseDirectory, "runtimes", "osx-x64", "native", "libraylib.dylib"),
    ];

    private static Dictionary<string, string> ReadInfo([System.Runtime.CompilerServices.CallerFilePath] string here = "")
    {
        string path = Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "packaging", "macos", "Info.plist");
        // XmlReader by default throws on a DOCTYPE, which property lists usually carry; Ignore
        // skips it.
        using var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        var dict = XDocument.Load(reader).Root!.Element("dict")!.Elements().ToList();
        var entries = new Dictionary<string, string>();
        // A plist dictionary lists keys and values as alternating siblings, so each step takes a
        // pair.
        for (int i = 0; i + 1 < dict.Count; i += 2)
        {
            Assert.Equal("key", dict[i].Name.LocalName);
            var value = dict[i + 1];
            // A boolean is an empty element such as <true/>, so its name is the value and its text
            // would be blank. Add throws if a key appears twice.
            entries.Add(dict[i].Value, value.Name.LocalName is "true" or "false" ? value.Name.LocalName : value.Value);
        }
        return entries;
    }

    [Fact]
    public void The_bundle_starts_the_published_binary_with_the_shipped_icon_and_the_release_version()
    {
        var info = ReadInfo();

        Assert.Equal(typeof(CommandLine).Assembly.GetName().Name, info["CFBundleExecutable"]);
        Assert.Equal(IconFiles.IcnsName, info["CFBundleIconFile"]);
        Assert.Equal("Tower Duel", info["CFBundleName"]);
        Assert.Equal("APPL", info["CFBundlePackageType"]);
        Assert.Matches(@"^[a-z]+\.[a-z]+\.[A-Za-z]+$", info["CFBundleIdentifier"]);
        Assert.Equal("true", info["NSHighResolutionCapable"]);
        // packaging/release.sh puts Directory.Build.props's version in place of the mark.
        Assert.Equal("@VERSION@", info["CFBundleShortVersionString"]);
    }

    [Fact]
    [Trait("Decision", "macos-minimum-is-raylibs")]
    public void The_bundle_asks_for_the_macos_the_shipped_raylib_needs()
    {
        var needed = MacLibraries.Select(path => MachOFile.ReadMinimumMacOS(File.ReadAllBytes(path))).ToList();
        // Max passes over nulls, so a library whose minimum could not be read has to be caught
        // here first.
        Assert.All(needed, Assert.NotNull);

        // An older Mac then says itself that the game needs a newer macOS, instead of the game failing at start.
        Assert.Equal(needed.Max(), Version.Parse(ReadInfo()["LSMinimumSystemVersion"]));
    }

    [Fact]
    public void The_mouse_latch_finds_the_window_library_in_each_shipped_mac_library()
    {
        string[] wanted = ["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "MouseButtonCallback"];
        foreach (string path in MacLibraries)
        {
            var symbols = MachOFile.ReadSymbols(File.ReadAllBytes(path), wanted);

            Assert.Equal(wanted.Order(), symbols.Keys.Order());
            // Four names must give four different values, so a reader that returned one symbol's
            // value for all of them would fail.
            Assert.Equal(wanted.Length, symbols.Values.Distinct().Count());
        }
    }

    public static TheoryData<string, byte[]> NotUsable() => new()
    {
        { "empty", [] },
        { "an ELF file", File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so")) },
        { "a Mach-O header whose commands lie past the end", MachOHeaderPointingPastTheEnd() },
    };

    [Theory]
    [MemberData(nameof(NotUsable))]
    public void A_file_it_cannot_use_gives_no_symbols_and_no_minimum_rather_than_an_error(string what, byte[] file)
    {
        Assert.True(MachOFile.ReadSymbols(file, ["InitWindow"]).Count == 0, what);
        Assert.Null(MachOFile.ReadMinimumMacOS(file));
    }

    [Fact]
    public void A_library_cut_short_gives_what_it_could_read_and_no_error()
    {
        var whole = File.ReadAllBytes(MacLibraries[0]);

        var cut = whole.AsSpan(0, whole.Length * 9 / 10).ToArray();

        // The load commands, which hold the minimum version, stand at the front of a Mach-O file
        // and survive the cut. The literal is the first library's own minimum, so a raylib update
        // that moves it has to change this line too.
        Assert.Equal(new Version(15, 0), MachOFile.ReadMinimumMacOS(cut));
        // The symbol may or may not be found in what is left, so both none and one are accepted.
        Assert.True(MachOFile.ReadSymbols(cut, ["InitWindow"]).Count <= 1);
    }

    /// <summary>
    /// The 64-bit header takes 32 bytes, so the first command starts at 32 with its size at 36. It
    /// claims to run to 1,000,032 in a file of 64 bytes, which a reader must notice before
    /// following it.
    /// </summary>
    private static byte[] MachOHeaderPointingPastTheEnd()
    {
        var file = new byte[64];
        BitConverter.TryWriteBytes(file.AsSpan(0), 0xFEEDFACFu);
        BitConverter.TryWriteBytes(file.AsSpan(16), 3u);          // three commands
        BitConverter.TryWriteBytes(file.AsSpan(32), 0x2u);        // a symbol table ...
        BitConverter.TryWriteBytes(file.AsSpan(36), 1_000_000u);  // ... a megabyte long
        return file;
    }
}
