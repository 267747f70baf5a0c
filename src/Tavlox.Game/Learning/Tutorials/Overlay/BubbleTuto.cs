namespace Tavlox.Learning;

/// <summary>One speech bubble of a tutorial step: where it stands, what it says, and where its arrow points.</summary>
public sealed class BubbleTuto
{
    public Vector3 pos;
    public float width, height;

    /// <summary>Already translated.</summary>
    public string text = "";

    public bool hasButton, hasArrow;
    public Vector3 arrowPos;

    /// <summary>Degrees about the screen's axis; 0 leaves the arrow as drawn.</summary>
    public float arrowRot;

    public Vector2 arrowSize;

    /// <summary>None puts the bubble in the overlay's own container.</summary>
    public Transform? parentTransform;
}
