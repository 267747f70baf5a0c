// Borrowed declarations: each owner deletes theirs.

namespace Tavlox.Runtime
{
    public partial class CameraPivotPoint : Component { public TundoController? controller; public CharacterBehavior? cb; }
}
