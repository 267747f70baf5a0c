namespace Tavlox.Objects;

/// <summary>In the order of the emoji block's choices.</summary>
public enum IAEmoticon
{
    Smile,
    Angry,
    Cry,
    Think,
    Scared,
}
