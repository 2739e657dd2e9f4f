using System.Globalization;
using Engine;

namespace Tamsel.Desktop;

/// <summary>
/// The program's log: one line per entry on the terminal, the whole entry (stack traces
/// included) in <see cref="FileName"/> of the data folder. The previous run's file is kept as
/// <see cref="PreviousFileName"/>.
/// </summary>
internal sealed class RunLog : IDisposable
{
    public const string FileName = "tamsel.log";
    public const string PreviousFileName = "tamsel.previous.log";

    private readonly object _gate = new();
    private readonly TextWriter _terminal;
    private readonly StreamWriter? _file;

    private RunLog(TextWriter terminal, string path, StreamWriter? file)
    {
        _terminal = terminal;
        _file = file;
        FilePath = path;
    }

    /// <summary>Path of the log file.</summary>
    public string FilePath { get; }

    /// <summary>Starts the log in <paramref name="folder"/>; without a writable file it logs to the terminal only.</summary>
    public static RunLog Open(string folder, TextWriter terminal)
    {
        string path = Path.Combine(folder, FileName);
        StreamWriter? file = null;
        try
        {
            if (File.Exists(path))
            {
                File.Move(path, Path.Combine(folder, PreviousFileName), overwrite: true);
            }

            file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            terminal.WriteLine($"tamsel: no log file ({e.Message})");
        }

        return new RunLog(terminal, path, file);
    }

    /// <summary>Writes one entry; usable as the engine's log sink from any thread.</summary>
    public void Write(LogLevel level, string message)
    {
        int end = message.IndexOfAny(['\r', '\n']);
        string first = end < 0 ? message : message[..end];
        lock (_gate)
        {
            _terminal.WriteLine(end < 0 || _file is null
                ? $"tamsel: [{level}] {first}"
                : $"tamsel: [{level}] {first} (details in {FilePath})");
            _file?.WriteLine($"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} [{level}] {message}");
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
        }
    }
}
