using Platform.Backends;
using Platform.Graphics;

namespace Platform.Raylib;

/// <summary>
/// Remembers the last picture painted, so a frame that would paint exactly the same again (a paused run,
/// a window waiting for an answer) can leave the window showing it and skip the rasterising. Two frames
/// are the same when every command matches field by field, every text holds the same bytes, every
/// texture is at the same version and the window fits the virtual screen the same way.
/// </summary>
internal sealed class StillPicture
{
    private DrawCommand[] _commands = new DrawCommand[256];
    private int[] _textureVersions = new int[256];
    private byte[] _texts = new byte[4096];
    private int _count = -1;
    private int _textLength;
    private Letterbox _box;

    /// <summary>True when <paramref name="frame"/> in <paramref name="box"/> is the picture last remembered.</summary>
    public bool Matches(DrawList frame, Letterbox box)
    {
        if (_count != frame.Count || _box != box) return false;
        var commands = frame.Commands;
        int text = 0;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var now = ref commands[i];
            ref readonly var then = ref _commands[i];
            if (now.Kind != then.Kind || now.Destination != then.Destination || now.Tint != then.Tint) return false;
            if (now.Source != then.Source || now.Origin != then.Origin || now.Rotation != then.Rotation) return false;
            if (now.FontSize != then.FontSize || now.LineEnd != then.LineEnd) return false;
            if (!ReferenceEquals(now.Texture, then.Texture) || (now.Texture?.Version ?? 0) != _textureVersions[i]) return false;
            if (now.Utf8Text is not null)
            {
                var bytes = TextOf(now.Utf8Text);
                if (text + bytes.Length > _textLength || !bytes.SequenceEqual(_texts.AsSpan(text, bytes.Length))) return false;
                text += bytes.Length;
            }
        }
        return true;
    }

    /// <summary>Keeps <paramref name="frame"/> as the picture on screen now; allocates only to grow.</summary>
    public void Remember(DrawList frame, Letterbox box)
    {
        var commands = frame.Commands;
        if (_commands.Length < commands.Length)
        {
            _commands = new DrawCommand[commands.Length * 2];
            _textureVersions = new int[commands.Length * 2];
        }
        _textLength = 0;
        for (int i = 0; i < commands.Length; i++)
        {
            _commands[i] = commands[i];
            _textureVersions[i] = commands[i].Texture?.Version ?? 0;
            if (commands[i].Utf8Text is byte[] utf8)
            {
                var bytes = TextOf(utf8);
                if (_textLength + bytes.Length > _texts.Length) Array.Resize(ref _texts, (_textLength + bytes.Length) * 2);
                bytes.CopyTo(_texts.AsSpan(_textLength));
                _textLength += bytes.Length;
            }
            // The remembered commands point at textures and label buffers, but only to compare them: a
            // label writes its digits into its buffer in place, which is why the bytes are kept apart.
        }
        // Whatever an earlier, longer frame left beyond this one holds nothing alive.
        if (_count > commands.Length) Array.Clear(_commands, commands.Length, _count - commands.Length);
        _count = commands.Length;
        _box = box;
    }

    /// <summary>Forgets the picture: the next frame is painted whatever it holds.</summary>
    public void Forget() => _count = -1;

    private static ReadOnlySpan<byte> TextOf(byte[] utf8)
    {
        int end = Array.IndexOf(utf8, (byte)0);
        return utf8.AsSpan(0, end < 0 ? utf8.Length : end);
    }
}
