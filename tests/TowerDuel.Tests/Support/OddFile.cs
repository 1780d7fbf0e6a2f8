using System.Diagnostics;

namespace TowerDuel.Tests.Support;

/// <summary>The things other than the game's own file that a player's disk can hold under that file's name.</summary>
public enum OddFile
{
    /// <summary>A named pipe with no writer: opened the ordinary way, it waits for ever.</summary>
    Pipe,

    /// <summary>A link to /dev/zero: a device that reads on without end.</summary>
    EndlessDevice,

    /// <summary>A link to /dev/null: a device that seeks and ends at once, as an empty file does.</summary>
    EmptyDevice,

    /// <summary>A sparse file of 3 GiB: no time to write, all the time in the world to read.</summary>
    HugeFile,

    /// <summary>A folder of that name.</summary>
    Folder,
}

public static class OddFiles
{
    public static TheoryData<OddFile> All => [OddFile.Pipe, OddFile.EndlessDevice, OddFile.EmptyDevice, OddFile.HugeFile, OddFile.Folder];

    /// <summary>Puts <paramref name="kind"/> at <paramref name="path"/>, making the folder it goes in.</summary>
    public static void Make(OddFile kind, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case OddFile.Pipe:
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            case OddFile.EndlessDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case OddFile.EmptyDevice:
                File.CreateSymbolicLink(path, "/dev/null");
                break;
            case OddFile.HugeFile:
                using (var file = File.Create(path)) file.SetLength(3L << 30);
                break;
            case OddFile.Folder:
                Directory.CreateDirectory(path);
                break;
        }
    }

    /// <summary>
    /// The reason a kept file's reader gives for refusing <paramref name="kind"/>, its largest size written as
    /// <paramref name="limit"/> ("4 KiB").
    /// </summary>
    public static string Refusal(OddFile kind, string limit) => kind switch
    {
        OddFile.Pipe or OddFile.EmptyDevice => "it is not a regular file (a pipe, a socket or a device)",
        OddFile.EndlessDevice => "it is not a regular file (it reads on past its size)",
        OddFile.HugeFile => $"it is larger than {limit}",
        _ => "it is a folder, not a file",
    };

    /// <summary>Runs <paramref name="read"/> on a worker and fails the test when it waits past a few seconds.</summary>
    public static T WithinSeconds<T>(Func<T> read)
    {
        var reading = Task.Run(read);
        Assert.True(reading.Wait(TimeSpan.FromSeconds(20)), "reading the file waited on it");
        return reading.Result;
    }
}
