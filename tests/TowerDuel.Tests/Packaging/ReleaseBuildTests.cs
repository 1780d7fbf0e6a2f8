using System.Diagnostics;
using System.Text.Json;
using TowerDuel.Tests.Decisions;

namespace TowerDuel.Tests.Packaging;

/// <summary>
/// How the game's project publishes for each platform a player downloads, read from MSBuild's own evaluation of
/// the project (its imports and conditions included), so a property set anywhere is seen as publish sees it.
/// </summary>
public sealed class ReleaseBuildTests
{
    private static readonly string[] Properties =
    [
        "SelfContained", "PublishSingleFile", "PublishReadyToRun", "EnableCompressionInSingleFile", "PublishTrimmed", "PublishAot", "OutputType",
        "IncludeNativeLibrariesForSelfExtract", "IncludeAllContentForSelfExtract", "Product", "AssemblyTitle", "Company", "Copyright", "Description",
    ];

    [Theory]
    [Trait("Decision", "release-self-contained")]
    [Trait("Decision", "release-uncompressed")]
    [Trait("Decision", "startup-goal-ready-to-run")]
    [InlineData("linux-x64", true)]
    [InlineData("win-x64", false)]
    [InlineData("osx-arm64", true)]
    public void A_release_is_self_contained_and_compiled_ahead_neither_trimmed_nor_compressed(string runtime, bool oneFile)
    {
        var published = Evaluate(runtime);

        Assert.Equal("true", published["SelfContained"]);
        Assert.Equal(oneFile, published["PublishSingleFile"] == "true");
        Assert.Equal("true", published["PublishReadyToRun"]);
        Assert.NotEqual("true", published["EnableCompressionInSingleFile"]);
        Assert.NotEqual("true", published["PublishTrimmed"]);
        Assert.NotEqual("true", published["PublishAot"]);
    }

    [Theory]
    [Trait("Decision", "windows-no-console")]
    [InlineData("win-x64", "WinExe")]
    [InlineData("win-arm64", "WinExe")]
    [InlineData("linux-x64", "Exe")]
    [InlineData("osx-arm64", "Exe")]
    public void Only_the_windows_builds_are_window_programs(string runtime, string outputType)
    {
        Assert.Equal(outputType, Evaluate(runtime)["OutputType"]);
    }

    [Theory]
    [Trait("Decision", "nothing-unpacked-at-start")]
    [InlineData("linux-x64")]
    [InlineData("osx-arm64")]
    [InlineData("osx-x64")]
    [InlineData("win-x64")]
    public void Every_download_carries_its_runtime_and_unpacks_nothing_when_it_starts(string runtime)
    {
        var build = Evaluate(runtime);

        Assert.Equal("true", build["SelfContained"]);
        // Anything bundled to be unpacked goes to ~/.net first, which a read-only or missing home refuses.
        Assert.NotEqual("true", build["IncludeNativeLibrariesForSelfExtract"]);
        Assert.NotEqual("true", build["IncludeAllContentForSelfExtract"]);
    }

    [Theory]
    [Trait("Decision", "windows-folder-build")]
    [InlineData("win-x64")]
    [InlineData("win-x86")]
    public void The_windows_download_is_a_folder_and_a_window_program(string runtime)
    {
        var build = Evaluate(runtime);

        // Wine 8 cannot start the one-file loader.
        Assert.NotEqual("true", build["PublishSingleFile"]);
        Assert.Equal("WinExe", build["OutputType"]);
    }

    [Fact]
    public void The_windows_file_properties_name_the_game_its_makers_and_their_copyright()
    {
        var build = Evaluate("win-x64");

        // The version resource's product name and file description, which Explorer and Task Manager show.
        Assert.Equal("Tower Duel", build["Product"]);
        Assert.Equal("Tower Duel", build["AssemblyTitle"]);
        Assert.NotEqual("", build["Description"]);
        Assert.NotEqual("", build["Company"]);
        Assert.StartsWith("Copyright", build["Copyright"], StringComparison.Ordinal);
    }

    private static Dictionary<string, string> Evaluate(string runtime)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("msbuild");
        start.ArgumentList.Add(Path.Combine(DecisionLinks.RepositoryRoot, "src", "TowerDuel", "TowerDuel.csproj"));
        start.ArgumentList.Add("-nologo");
        start.ArgumentList.Add("-p:Configuration=Release");
        start.ArgumentList.Add("-p:RuntimeIdentifier=" + runtime);
        foreach (string property in Properties) start.ArgumentList.Add("-getProperty:" + property);

        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), "msbuild did not finish");
        Assert.True(process.ExitCode == 0, $"msbuild failed: {output}{error.Result}");

        using var document = JsonDocument.Parse(output);
        return document.RootElement.GetProperty("Properties").EnumerateObject()
            .ToDictionary(property => property.Name, property => property.Value.GetString() ?? "");
    }
}
