// Borrowed declarations: each owner deletes theirs.
namespace Tavlox.App
{
    public partial class Main
    {
        public static bool inFTUEFastPublish;
        public static void LoadMainScene() { }
    }
}

namespace Tavlox.Level
{
    public partial class LevelData;
    public partial class LevelObject;
    public partial class GridTile;
}

namespace Tavlox.Character
{
    public partial class CharacterBehavior : Component;
}
