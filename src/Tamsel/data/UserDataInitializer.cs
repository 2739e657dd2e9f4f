/*
 * Loads the player's main record before the home settings, whose background check reads that
 * record.
 */
namespace Tamsel.Data;

public static class UserDataInitializer
{
    public static async Task Initialize()
    {
        await UserData.Load();
        await Task.WhenAll(UserHomeSettingData.Load());
    }
}
