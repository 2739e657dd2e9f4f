namespace Tamsel.Utility;

/// <summary>Hands an address to the system browser.</summary>
public interface IUrlLauncher
{
    void Open(Uri address);
}
