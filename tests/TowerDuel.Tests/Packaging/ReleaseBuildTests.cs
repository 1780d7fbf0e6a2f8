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
        ["SelfContained", "PublishSingleFile", "PublishReadyToRun", "EnableCompressionInSingleFile", "PublishTrimmed", "PublishAot", "OutputType"];

    [Theory]
    [Trait("Decision", "release-self-contained")]
    [Trait("Decision", "release-uncompressed")]
    [Trait("Decision", "startup-goal-ready-to-run")]
    [InlineData("linux-x64")]
    [InlineData("win-x64")]
    [InlineData("osx-arm64")]
    public void A_release_is_one_self_contained_file_compiled_ahead_neither_trimmed_nor_compressed(string runtime)
    {
        var published = Evaluate(runtime);

        Assert.Equal("true", published["SelfContained"]);
        Assert.Equal("true", published["PublishSingleFile"]);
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
