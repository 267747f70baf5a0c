/*
 * Holds a look as a map from body part to picture, with named properties that read and write the
 * same map through the indexer. AppearenceBank makes looks with Of, passing a function that picks
 * the picture for a part. AppearenceSwitcher then walks BodyParts and puts each picture on the
 * figure's piece of that name.
 */
namespace Tavlox.Economy;

/// <summary>A whole look, one picture (or none) for each body part.</summary>
public sealed class AppearenceDesc
{
    /// <summary>The body parts, in the order that every walk over them takes. They name the bank's parts and a figure's pieces.</summary>
    public static readonly string[] BodyParts =
    [
        "head", "armFront", "armBack", "legFront", "legBack", "earFront", "earBack", "hair", "magicStick", "body", "tail",
        "nose", "eyeFront", "eyeBack", "mustache",
    ];

    /// <summary>
    /// Keys are not checked against BodyParts: a picture stored under another name is kept, but
    /// SwitchByModel does not reach it.
    /// </summary>
    readonly Dictionary<string, Sprite?> meshes = [];

    /// <summary>
    /// The key must match its spelling in BodyParts, case included.
    /// </summary>
    public Sprite? head { get => this["head"]; set => this["head"] = value; }

    public Sprite? armFront { get => this["armFront"]; set => this["armFront"] = value; }

    public Sprite? armBack { get => this["armBack"]; set => this["armBack"] = value; }

    public Sprite? legFront { get => this["legFront"]; set => this["legFront"] = value; }

    public Sprite? legBack { get => this["legBack"]; set => this["legBack"] = value; }

    public Sprite? earFront { get => this["earFront"]; set => this["earFront"] = value; }

    public Sprite? earBack { get => this["earBack"]; set => this["earBack"] = value; }

    public Sprite? hair { get => this["hair"]; set => this["hair"] = value; }

    public Sprite? magicStick { get => this["magicStick"]; set => this["magicStick"] = value; }

    public Sprite? body { get => this["body"]; set => this["body"] = value; }

    public Sprite? tail { get => this["tail"]; set => this["tail"] = value; }

    public Sprite? nose { get => this["nose"]; set => this["nose"] = value; }

    public Sprite? eyeFront { get => this["eyeFront"]; set => this["eyeFront"] = value; }

    public Sprite? eyeBack { get => this["eyeBack"]; set => this["eyeBack"] = value; }

    public Sprite? mustache { get => this["mustache"]; set => this["mustache"] = value; }

    public Sprite? this[string bodyPart]
    {
        // A part never set and a part set to null read alike, and the switcher blanks the piece
        // for both.
        get => meshes.GetValueOrDefault(bodyPart);
        set => meshes[bodyPart] = value;
    }

    /// <summary>
    /// Asks the function once for each of the 15 parts, in order; a null answer is stored as no
    /// picture.
    /// </summary>
    public static AppearenceDesc Of(Func<string, Sprite?> meshOfPart)
    {
        var description = new AppearenceDesc();
        foreach (var part in BodyParts)
            description[part] = meshOfPart(part);
        return description;
    }
}
