using System.Diagnostics;

namespace Tamsel.Utility;

/// <summary>
/// Opens pages with the desktop's opener. The address is passed as one argument and no shell is
/// involved, so nothing in an address can change what runs.
/// </summary>
public sealed class SystemUrlLauncher : IUrlLauncher
{
    private readonly string _openerProgram;

    public SystemUrlLauncher(string openerProgram = "xdg-open")
    {
        _openerProgram = openerProgram;
    }

    public void Open(Uri address)
    {
        if (!UrlAddress.IsOpenable(address))
        {
            throw new ArgumentException("Only http and https addresses are opened.", nameof(address));
        }

        var startInfo = new ProcessStartInfo(_openerProgram)
        {
            UseShellExecute = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        startInfo.ArgumentList.Add(address.AbsoluteUri);
        using var process = Process.Start(startInfo);
    }
}
