/*
 * Lets a save record supply its own title, which UserDataCell shows.
 */
namespace Tamsel.Data;

public interface IUserDataReflectable
{
    string GetTitleData();

    string GetTextData();
}
