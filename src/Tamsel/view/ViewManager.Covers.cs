namespace Tamsel.View;

public sealed partial class ViewManager
{
    private void InitCovers()
    {
    }
}
