/*
 * Checks that ElfSymbols.Read takes function addresses from the bytes of the shipped Linux library
 * that agree with where the system loader puts the same functions. The other tests feed it input
 * it cannot use, from an empty array to a real library cut in half, and expect few or no symbols
 * instead of an exception.
 */
using System.Runtime.InteropServices;
using Platform.Raylib.Input;

namespace TowerDuel.Tests.Backend;

/// <summary>The symbol-table reader the mouse latch uses to find the window library's callback setter.</summary>
public class ElfSymbolsTests
{
    private static readonly string Library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_addresses_read_from_the_file_are_where_the_loaded_library_puts_its_functions()
    {
        if (!OperatingSystem.IsLinux()) return; // the library shipped for this system is not an ELF file
        var symbols = ElfSymbols.Read(File.ReadAllBytes(Library), ["InitWindow", "PollInputEvents", "glfwSetMouseButtonCallback", "MouseButtonCallback"]);

        Assert.Equal(4, symbols.Count);
        var handle = NativeLibrary.Load(Library);
        long initWindow = NativeLibrary.GetExport(handle, "InitWindow");
        long pollInput = NativeLibrary.GetExport(handle, "PollInputEvents");
        // The file holds addresses relative to a load base chosen at run time, so only distances
        // compare: 0x1000 and 0x1400 in the file stay 0x400 apart wherever the library lands.
        Assert.Equal(pollInput - initWindow, (long)symbols["PollInputEvents"] - (long)symbols["InitWindow"]);
        Assert.NotEqual(symbols["glfwSetMouseButtonCallback"], symbols["MouseButtonCallback"]);
    }

    public static TheoryData<string, byte[]> NotUsable() => new()
    {
        { "empty", [] },
        { "not an ELF file", "MZ\u0090\0 a program for another system"u8.ToArray().Concat(new byte[64]).ToArray() },
        { "a 32-bit ELF file", [0x7F, (byte)'E', (byte)'L', (byte)'F', 1, 1, .. new byte[58]] },
        { "an ELF header whose sections lie past the end", ElfHeaderPointingPastTheEnd() },
    };

    [Theory]
    [MemberData(nameof(NotUsable))]
    public void A_file_it_cannot_use_gives_no_symbols_rather_than_an_error(string what, byte[] file)
    {
        Assert.True(ElfSymbols.Read(file, ["InitWindow"]).Count == 0, what);
    }

    [Fact]
    public void A_library_cut_short_gives_what_it_could_read_and_no_error()
    {
        if (!OperatingSystem.IsLinux()) return;
        var whole = File.ReadAllBytes(Library);
        var cut = whole.AsSpan(0, whole.Length / 2).ToArray();

        var symbols = ElfSymbols.Read(cut, ["InitWindow"]);

        // One name was asked for, so zero or one result is fine; the point is that Read returns at
        // all.
        Assert.True(symbols.Count <= 1);
    }

    private static byte[] ElfHeaderPointingPastTheEnd()
    {
        var file = new byte[64];
        file[0] = 0x7F;
        file[1] = (byte)'E';
        file[2] = (byte)'L';
        file[3] = (byte)'F';
        // Class 2 means 64-bit and the next byte, 1, little-endian, so the header passes those
        // checks and only the section offset is unusable.
        file[4] = 2;
        file[5] = 1;
        BitConverter.TryWriteBytes(file.AsSpan(0x28), 1_000_000UL); // section headers at 1 MB
        BitConverter.TryWriteBytes(file.AsSpan(0x3A), (ushort)64);
        BitConverter.TryWriteBytes(file.AsSpan(0x3C), (ushort)3);
        return file;
    }
}
