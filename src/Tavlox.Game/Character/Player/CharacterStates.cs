namespace Tavlox.Character;

/// <summary>The ids of the character's states.</summary>
public static class CharacterStates
{
    public const int NONE = -1;
    public const int IDLE = 1;
    public const int MOVE = 2;
    public const int FROZEN = 3;
    public const int JUMP = 4;
    public const int WALL_CLIMB = 5;
    public const int DEAD = 6;

    // No state serves these two, so nothing may ask for them.
    public const int LADDER = 7;
    public const int GRIP = 8;

    public const int FALL = 9;
    public const int BUMPED = 18;
    public const int PUSHING = 19;
    public const int DASH = 20;
}
