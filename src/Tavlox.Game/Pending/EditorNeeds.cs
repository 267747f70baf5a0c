// Borrowed declarations: each owner deletes theirs.
namespace Tavlox.Social
{
    public partial class ProfilManagement { public static void UpdateCurrenciesFromUserData() { } }
}

