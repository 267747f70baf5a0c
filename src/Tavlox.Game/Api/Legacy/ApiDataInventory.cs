namespace Tavlox.Api;

/// <summary>A change to the inventory, in the server's first format.</summary>
public sealed record ApiDataInventory(int idFamily, int BrickParent_idBrickParent, int incrementation);
