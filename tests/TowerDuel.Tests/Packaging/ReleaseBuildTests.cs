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
        "SelfContained", "PublishSingleFile", "PublishReadyToRun", "EnableCompressionInSingleFile", "PublishTrimmed", "TrimMode", "PublishAot", "OutputType",
        "NoWarn", "TreatWarningsAsErrors", "EnableTrimAnalyzer", "EnableAotAnalyzer",
        "IncludeNativeLibrariesForSelfExtract", "IncludeAllContentForSelfExtract", "Product", "AssemblyTitle", "Company", "Copyright", "Description",
    ];

    [Theory]
    [Trait("Decision", "release-self-contained")]
    [Trait("Decision", "release-uncompressed")]
    [Trait("Decision", "startup-goal-ready-to-run")]
    [InlineData("linux-x64", "native", false)]
    [InlineData("win-x64", "ready-to-run", false)]
    [InlineData("win-x86", "ready-to-run", false)]
    [InlineData("osx-arm64", "ready-to-run", true)]
    [InlineData("osx-x64", "ready-to-run", true)]
    public void A_release_is_self_contained_fully_trimmed_compiled_ahead_and_not_compressed(string runtime, string compiled, bool bundle)
    {
        var published = Evaluate(runtime);

        Assert.Equal("true", published["SelfContained"]);
        Assert.Equal("true", published["PublishTrimmed"]);
        Assert.Equal("full", published["TrimMode"]);
        // Linux is compiled to one native program; the others carry the runtime with code compiled ahead
        // for it, which the SDK cannot compile natively from Linux.
        Assert.Equal(compiled == "native", published["PublishAot"] == "true");
        Assert.Equal(compiled == "ready-to-run", published["PublishReadyToRun"] == "true");
        Assert.Equal(bundle, published["PublishSingleFile"] == "true");
        Assert.NotEqual("true", published["EnableCompressionInSingleFile"]);
    }

    [Theory]
    [Trait("Decision", "aether-descriptor-kept")]
    [InlineData("linux-x64")]
    [InlineData("win-x64")]
    [InlineData("osx-arm64")]
    public void The_only_trim_warnings_let_through_are_the_summaries_a_package_gets(string runtime)
    {
        var published = Evaluate(runtime);

        string[] trimCodes = published["NoWarn"].Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            // IL2121 (a suppression that suppresses nothing) the SDK lets through itself in some evaluations; it
            // says nothing about whether the build is safe to trim.
            .Where(code => code.StartsWith("IL", StringComparison.Ordinal) && code != "IL2121").ToArray();
        Assert.Equal(["IL2104", "IL3053"], trimCodes.Order(StringComparer.Ordinal));
        Assert.Equal("true", published["TreatWarningsAsErrors"]);
        // Our own projects are checked warning by warning as they compile.
        Assert.Equal("true", published["EnableTrimAnalyzer"]);
        Assert.Equal(runtime.StartsWith("linux-", StringComparison.Ordinal), published["EnableAotAnalyzer"] == "true");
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
