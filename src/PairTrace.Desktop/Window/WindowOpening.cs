namespace PairTrace.Desktop.Window;

/// <summary>
/// The game's window on its way: the display is checked first (the window library would crash the process without
/// one), then the window is opened hidden on the main thread, where it must live. Opening takes about a tenth of a
/// second, which the rest of the start uses on other threads; the host then takes the window.
/// </summary>
internal sealed class WindowOpening : IDisposable
{
    private readonly Lock _gate = new();
    private bool _checked;
    private string? _displayProblem;
    private IDisposable? _connection;
    private GameWindow? _window;
    private Exception? _failure;

    /// <summary>Why no window can be opened (see <see cref="Display.Problem"/>); null when the display opens. Checked once, on first asking.</summary>
    public string? DisplayProblem
    {
        get
        {
            lock (_gate)
            {
                if (!_checked)
                    _displayProblem = Display.Problem(out _connection);
                _checked = true;
                return _displayProblem;
            }
        }
    }

    /// <summary>Opens the window, hidden, unless it is open or the display is missing. Main thread only.</summary>
    public void Open()
    {
        if (_window is not null || _failure is not null || DisplayProblem is not null)
            return;
        try
        {
            _window = new GameWindow();
        }
        catch (InvalidOperationException ex)
        {
            _failure = ex;
        }
        finally
        {
            // Closed once the window is open: closed before, the server's clean-up of it slows the opening.
            _connection?.Dispose();
            _connection = null;
        }
    }

    /// <summary>The window, opened now if it is not yet; from then on the caller's to close. Main thread only.</summary>
    /// <exception cref="InvalidOperationException">The window could not be opened.</exception>
    public GameWindow Take()
    {
        Open();
        if (_failure is not null)
            throw _failure;
        var window = _window ?? throw new InvalidOperationException(DisplayProblem);
        _window = null;
        return window;
    }

    public void Dispose()
    {
        _window?.Dispose();
        _window = null;
        _connection?.Dispose();
        _connection = null;
    }
}
