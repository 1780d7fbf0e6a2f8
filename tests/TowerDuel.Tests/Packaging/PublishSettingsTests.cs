using System.Diagnostics;
using System.Text.Json;

namespace TowerDuel.Tests.Packaging;

/// <summary>
/// How the project builds each system's download, as the build itself evaluates it for that system: what a
/// player's first start needs must not come back by a change to the publish settings.
/// </summary>
public sealed class PublishSettingsTests
{
    private static Dictionary<string, string> Evaluate(string runtime, [System.Runtime.CompilerServices.CallerFilePath] string here = "")
    {
        string project = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "src", "TowerDuel", "TowerDuel.csproj"));
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string part in (string[])["msbuild", project, "-nologo", $"-p:RuntimeIdentifier={runtime}", "-p:Configuration=Release",
            "-getProperty:SelfContained", "-getProperty:PublishSingleFile", "-getProperty:IncludeNativeLibrariesForSelfExtract",
            "-getProperty:IncludeAllContentForSelfExtract", "-getProperty:OutputType", "-getProperty:Product",
            "-getProperty:AssemblyTitle", "-getProperty:Company", "-getProperty:Copyright", "-getProperty:Description"])
        {
            start.ArgumentList.Add(part);
        }
        using var msbuild = Process.Start(start)!;
        string json = msbuild.StandardOutput.ReadToEnd();
        msbuild.WaitForExit();
        Assert.True(msbuild.ExitCode == 0, json);
        return JsonDocument.Parse(json).RootElement.GetProperty("Properties").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString() ?? "");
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
}
