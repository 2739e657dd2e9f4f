namespace Tamsel.Localize;

/// <summary>Something on screen that can show itself again in the current language.</summary>
public interface IReloadable
{
    void Reload();
}
