namespace Tavlox.Menus;

/// <summary>What a web payment asks the player to confirm.</summary>
public sealed class askModalData
{
    public int idFamily;
    public float amount;
    public string? currency;
    public int idInfoPayBundle;
}
