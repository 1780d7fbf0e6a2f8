using static TowerDuel.CacheFolder;

namespace TowerDuel.Tests.Launching;

/// <summary>
/// Where the kit cache goes on each system, for every state of the environment a player can start the game in;
/// above all, never a relative path, which would put 18 MB into the folder the game was started from.
/// </summary>
public sealed class CacheFolderTests
{
    private const string Temp = "/tmp/";

    public static TheoryData<SystemKind, string?, string?, string, string> Cases => new()
    {
        // system, XDG_CACHE_HOME, HOME, the user database's home, the folder expected
        { SystemKind.Linux, null, "/home/ana", "/home/ana", "/home/ana/.cache/tower-duel" },
        { SystemKind.Linux, null, "", "/home/ana", "/home/ana/.cache/tower-duel" },
        { SystemKind.Linux, null, null, "/home/ana", "/home/ana/.cache/tower-duel" },
        { SystemKind.Linux, "", "relative/home", "relative/home", Temp + "tower-duel-cache-" + Environment.UserName },
        { SystemKind.Linux, null, "", "", Temp + "tower-duel-cache-" + Environment.UserName },
        { SystemKind.MacOS, null, "/Users/ana", "/Users/ana", "/Users/ana/Library/Caches/TowerDuel" },
        // XDG is a Linux convention; a Mac keeps its caches where Finder and the system expect them.
        { SystemKind.MacOS, "/xdg/cache", "/Users/ana", "/Users/ana", "/Users/ana/Library/Caches/TowerDuel" },
        { SystemKind.MacOS, null, "", "/Users/ana", "/Users/ana/Library/Caches/TowerDuel" },
        { SystemKind.Windows, "/xdg/cache", "/Users/ana", "/Users/ana", "/Users/ana/AppData/Local/TowerDuel/Cache" },
    };

    [Theory]
    [Trait("Decision", "cache-folder-per-system")]
    [MemberData(nameof(Cases))]
    public void The_cache_folder_is_the_systems_own_and_never_relative(SystemKind system, string? xdg, string? home, string profile, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = xdg, ["HOME"] = home };
        string local = system == SystemKind.Windows ? profile + "/AppData/Local" : "";

        string folder = Resolve(name => environment.GetValueOrDefault(name), system, () => profile, () => local, () => Temp);

        Assert.Equal(expected, folder);
        Assert.True(Path.IsPathRooted(folder));
    }

    [Fact]
    [Trait("Decision", "cache-folder-per-system")]
    public void A_windows_user_without_a_local_application_data_folder_caches_in_the_temporary_folder()
    {
        string folder = Resolve(_ => null, SystemKind.Windows, () => "", () => "", () => Temp);

        Assert.Equal(Temp + "TowerDuel/Cache", folder);
    }
}
