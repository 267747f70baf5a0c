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

    readonly Dictionary<string, Sprite?> meshes = [];

    public Sprite? head { get => this["head"]; set => this["head"] = value; }

    public Sprite? this[string bodyPart]
    {
        get => meshes.GetValueOrDefault(bodyPart);
        set => meshes[bodyPart] = value;
    }

    public static AppearenceDesc Of(Func<string, Sprite?> meshOfPart)
    {
        var description = new AppearenceDesc();
        foreach (var part in BodyParts)
            description[part] = meshOfPart(part);
        return description;
    }
}
