// Borrowed declarations: each owner deletes theirs.
namespace Tavlox.Character
{
    public partial class CharacterBehavior : Component;
}
