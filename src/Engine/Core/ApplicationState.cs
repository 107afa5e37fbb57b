namespace Engine.Core;

/// <summary>Application-wide requests the desktop program carries out: quitting and opening web addresses.</summary>
public sealed class ApplicationState
{
    public bool QuitRequested { get; private set; }

    /// <summary>Addresses asked to be opened in the browser, oldest first; the program takes them.</summary>
    public Queue<Uri> OpenRequests { get; } = new();

    /// <summary>Set by the program while the window is full screen.</summary>
    public bool FullScreen { get; set; }

    public void Quit() => QuitRequested = true;

    public void OpenUrl(Uri address) => OpenRequests.Enqueue(address);

    /// <summary>Raised when the program knows whether an address asked for could be handed to a browser.</summary>
    public event Action<Uri, bool>? OpenReportEvent;

    /// <summary>The program's answer to an <see cref="OpenUrl"/>: whether a browser took the address.</summary>
    public void ReportOpen(Uri address, bool opened) => OpenReportEvent?.Invoke(address, opened);
}
