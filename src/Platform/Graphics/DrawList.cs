namespace Platform.Graphics;

/// <summary>The frame's draw commands in painting order; reused frame after frame without allocating.</summary>
public sealed class DrawList
{
    private DrawCommand[] _commands = new DrawCommand[256];

    public int Count { get; private set; }

    public ref DrawCommand this[int index] => ref _commands[index];

    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, Count);

    public void Clear()
    {
        // Drop texture and text references so the list keeps nothing alive between frames.
        Array.Clear(_commands, 0, Count);
        Count = 0;
    }

    /// <summary>Drops the first <paramref name="count"/> commands; the rest keep their order.</summary>
    public void RemoveFirst(int count)
    {
        if (count <= 0) return;
        count = Math.Min(count, Count);
        Array.Copy(_commands, count, _commands, 0, Count - count);
        Array.Clear(_commands, Count - count, count);
        Count -= count;
    }

    public void Add(in DrawCommand command)
    {
        if (Count == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        _commands[Count++] = command;
    }
}
