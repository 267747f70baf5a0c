namespace Tavlox.Character;

/// <summary>The order within a frame: input is read, the character decides, then every body plans its move.</summary>
static class CharacterOrder
{
    public const int World = -40;
    public const int Input = -30;
    public const int Character = -20;
    public const int Controller = 20;
}
