using System.Text;

namespace TowerDuel.Tests.Support;

/// <summary>
/// Points the console's writers at buffers until disposed, so a test can read what the real entry point printed.
/// The writers are synchronised (they lock themselves): the console log writes from its own thread.
/// </summary>
public sealed class ConsoleCapture : IDisposable
{
    private readonly TextWriter _oldOut = Console.Out;
    private readonly TextWriter _oldError = Console.Error;
    private readonly StringBuilder _out = new();
    private readonly StringBuilder _error = new();
    private readonly TextWriter _outWriter;
    private readonly TextWriter _errorWriter;

    public ConsoleCapture()
    {
        _outWriter = TextWriter.Synchronized(new StringWriter(_out));
        _errorWriter = TextWriter.Synchronized(new StringWriter(_error));
        Console.SetOut(_outWriter);
        Console.SetError(_errorWriter);
    }

    public string Out
    {
        get
        {
            lock (_outWriter) return _out.ToString();
        }
    }

    public string Error
    {
        get
        {
            lock (_errorWriter) return _error.ToString();
        }
    }

    public void Dispose()
    {
        Console.SetOut(_oldOut);
        Console.SetError(_oldError);
    }
}
