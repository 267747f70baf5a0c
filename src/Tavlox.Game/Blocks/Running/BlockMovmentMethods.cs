namespace Tavlox.Blocks;

/// <summary>Where a teleport ends up whose unit id designates nothing.</summary>
public sealed class BlockMovmentMethods : Component
{
    public void Teleport(int objID, int x) => Log.Error("Mauvais ID assigné dans un Block de Programmation");
}
