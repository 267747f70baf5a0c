// Borrowed declarations: each owner deletes theirs.
namespace Tavlox.App
{
    public partial class Main
    {
        public static bool inFTUEFastPublish;
        public static void LoadMainScene() { }
    }
}

namespace Tavlox.Character
{
    public partial class CharacterBehavior : Component;
}
